namespace Dramalight.Engine;

/// <summary>
/// A member of a read text that did not fit its field (wrong kind, or a number out of range) and so
/// kept the field's current value. <see cref="Path"/> names it from the record down
/// ("makeupSculpt.suit.topName", "dramaSchedule[0].dramaLevel"); <see cref="Text"/> is the value as written.
/// </summary>
public readonly record struct JsonFieldProblem(string Path, string Text);
