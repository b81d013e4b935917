namespace Dramalight.Engine;

/// <summary>
/// A signal at a point of a track: when play passes <see cref="time"/>, the operation named
/// <see cref="operation"/> runs on a component of the track's bound object with <see cref="argument"/>.
/// </summary>
public sealed class TimelineMarker
{
    public TimelineMarker(double time, string operation, SignalArgument argument)
    {
        this.time = time;
        this.operation = operation ?? "";
        this.argument = argument;
    }

    public double time { get; }
    public string operation { get; }
    public SignalArgument argument { get; }
    /// <summary>Only components of this type are searched for the operation; null searches them all.</summary>
    public Type? componentType { get; set; }
    public TrackAsset? track { get; internal set; }
    internal int index;

    internal string Where => $"{track?.Where ?? "timeline"}: markers[{index}]";
}
