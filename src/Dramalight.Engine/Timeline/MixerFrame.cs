namespace Dramalight.Engine;

/// <summary>What a track's mixer is told each frame: every clip's weight (0 when inactive) and behaviour, in clip order.</summary>
public readonly struct MixerFrame
{
    internal MixerFrame(TimelinePlayer player, TrackAsset track, double time, float deltaTime, object? binding,
        IReadOnlyList<float> weights, IReadOnlyList<TimelineBehaviour?> behaviours)
    {
        this.player = player;
        this.track = track;
        this.time = time;
        this.deltaTime = deltaTime;
        this.binding = binding;
        this.weights = weights;
        this.behaviours = behaviours;
    }

    public TimelinePlayer player { get; }
    public TrackAsset track { get; }
    /// <summary>The timeline's time.</summary>
    public double time { get; }
    public float deltaTime { get; }
    public object? binding { get; }
    public IReadOnlyList<float> weights { get; }
    public IReadOnlyList<TimelineBehaviour?> behaviours { get; }
}
