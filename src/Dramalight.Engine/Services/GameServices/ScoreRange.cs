namespace Dramalight.Engine;

/// <summary>Which places a board query loads: <see cref="count"/> entries from place <see cref="from"/> (1 is the best; 0 also starts at the best).</summary>
public readonly record struct ScoreRange(int from, int count);
