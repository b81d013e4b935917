namespace Dramalight.Engine;

/// <summary>
/// One output of a timeline: a track and the kind of object it drives (null for a track that drives
/// nothing). A player binds each output to an object of its own scene.
/// </summary>
public readonly record struct TimelineOutput(TrackAsset track, string name, Type? targetType);
