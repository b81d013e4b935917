namespace Dramalight.Engine;

/// <summary>A clip placed on a track: when it plays, for how long, and its content (<see cref="asset"/>).</summary>
public sealed class TimelineClip
{
    public TimelineClip(ClipAsset asset, double start, double duration)
    {
        this.asset = asset ?? throw new ArgumentNullException(nameof(asset));
        this.start = start;
        this.duration = duration;
    }

    public ClipAsset asset { get; }
    public double start { get; }
    public double duration { get; }
    public double end => start + duration;
    public string displayName { get; set; } = "";
    /// <summary>Seconds over which the clip's weight rises from 0 at its start (0: full weight at once).</summary>
    public double easeIn { get; set; }
    /// <summary>Seconds over which the clip's weight falls to 0 at its end.</summary>
    public double easeOut { get; set; }
    public TrackAsset? track { get; internal set; }
    internal int index;

    /// <summary>Content fields that refer to scene objects: bound again for each player, against its own objects.</summary>
    internal readonly List<(string Field, System.Text.Json.JsonElement Json)> sceneFields = new();

    /// <summary>The clip's weight at clip-local time <paramref name="local"/>.</summary>
    public float WeightAt(double local)
    {
        double w = 1;
        if (easeIn > 0) w = Math.Min(w, local / easeIn);
        if (easeOut > 0) w = Math.Min(w, (duration - local) / easeOut);
        return (float)Math.Clamp(w, 0, 1);
    }
}
