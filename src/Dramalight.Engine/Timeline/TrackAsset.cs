namespace Dramalight.Engine;

/// <summary>
/// A track of a timeline: its clips and markers and the kind of object it drives. A custom track is a
/// subclass in any registered assembly, named by type in content; it picks its clip type and its mixer.
/// </summary>
public abstract class TrackAsset
{
    readonly List<TimelineClip> _clips = new();
    readonly List<TimelineMarker> _markers = new();

    public string name = "";
    /// <summary>A muted track creates nothing and plays nothing.</summary>
    public bool muted;

    /// <summary>The object path a player binds this track to: under the player's root, else in the scene. Null: unbound.</summary>
    public string? bindingPath { get; set; }

    public TimelineAsset? timeline { get; internal set; }
    internal int index;

    public IReadOnlyList<TimelineClip> clips => _clips;
    public IReadOnlyList<TimelineMarker> markers => _markers;

    /// <summary>The kind of object this track drives (GameObject, a component type), or null for none.</summary>
    public virtual Type? outputType => null;

    /// <summary>The clip type used when a clip in content names none; null when the track takes no clips.</summary>
    public virtual Type? defaultClipType => null;

    /// <summary>Whether a clip of <paramref name="clipType"/> may sit on this track.</summary>
    public virtual bool AcceptsClip(Type clipType) => defaultClipType != null && defaultClipType.IsAssignableFrom(clipType);

    /// <summary>Makes the track's mixer for one player; null for none.</summary>
    public virtual TimelineMixer? CreateMixer(TimelinePlayer player) => null;

    public TimelineClip AddClip(ClipAsset asset, double start, double duration)
    {
        var clip = new TimelineClip(asset, start, duration) { track = this, index = _clips.Count };
        _clips.Add(clip);
        return clip;
    }

    public TimelineMarker AddMarker(double time, string operation, SignalArgument argument = default)
    {
        var marker = new TimelineMarker(time, operation, argument) { track = this, index = _markers.Count };
        _markers.Add(marker);
        return marker;
    }

    /// <summary>"content/…/ep1.json: tracks[2] 'Signals'", for content errors.</summary>
    internal string Where => $"{timeline?.source ?? "timeline"}: tracks[{index}] '{name}'";
}
