namespace Dramalight.Engine;

/// <summary>What a clip's behaviour is told at a call: the player, the clip, its local time and weight, the bound object.</summary>
public readonly struct ClipFrame
{
    internal ClipFrame(TimelinePlayer player, TimelineClip clip, double time, float weight, float deltaTime, object? binding)
    {
        this.player = player;
        this.clip = clip;
        this.time = time;
        this.weight = weight;
        this.deltaTime = deltaTime;
        this.binding = binding;
    }

    public TimelinePlayer player { get; }
    public TimelineClip clip { get; }
    /// <summary>Seconds since the clip's start (0 to its duration).</summary>
    public double time { get; }
    public double duration => clip.duration;
    public float weight { get; }
    /// <summary>Timeline seconds since the last frame (0 on a jump, a hold or a first frame).</summary>
    public float deltaTime { get; }
    /// <summary>The track's bound object, as the track's output type (null when unbound).</summary>
    public object? binding { get; }
}
