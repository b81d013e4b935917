/*
 * Provides a track, clip, behaviour and mixer that do nothing but write their callbacks as text to
 * the CallLog on the player's object. The track creates the mixer and names the clip type, the
 * clip creates a behaviour from its template and hands it the log, and both then report as the
 * timeline runs. Without a CallLog the callbacks write nothing.
 */
namespace Dramalight.Engine.Tests.Timeline;

/// <summary>A custom track of the test assembly, found by its type name in timeline JSON.</summary>
public sealed class RecordingTrack : TrackAsset
{
    public override Type? outputType => typeof(GameObject);
    /// <summary>
    /// Used for clips whose JSON gives no type of its own.
    /// </summary>
    public override Type? defaultClipType => typeof(RecordingClip);
    public override TimelineMixer? CreateMixer(TimelinePlayer player) => new RecordingMixer(player.GetComponent<CallLog>());
}

public sealed class RecordingClip : ClipAsset
{
    public string label = "";
    public GameObject? target;
    public RecordingBehaviour template = new();

    public override TimelineBehaviour? CreateBehaviour(TimelinePlayer player)
    {
        var behaviour = TimelineBehaviour.CreateFrom(template);
        // Set after CreateFrom, so the clip's label replaces one given in the template; mood is
        // left as the template has it.
        behaviour.label = label;
        behaviour.target = target;
        behaviour.log = player.GetComponent<CallLog>();
        return behaviour;
    }
}

[Serializable]
public sealed class RecordingBehaviour : TimelineBehaviour
{
    public string label = "";
    public string mood = "plain";
    [NonSerialized] public GameObject? target;
    [NonSerialized] public CallLog? log;
    [NonSerialized] public object? lastBinding;

    public override void OnGraphStart(TimelinePlayer player) => log?.Add($"graph start {label}");
    public override void OnGraphStop(TimelinePlayer player) => log?.Add($"graph stop {label}");
    public override void OnGraphPause(TimelinePlayer player) => log?.Add($"graph pause {label}");
    public override void OnGraphResume(TimelinePlayer player) => log?.Add($"graph resume {label}");
    /// <summary>
    /// Target and mood appear only when set, as in "play A at 0 on Left/Prop glad" against a bare
    /// "play A at 0".
    /// </summary>
    public override void OnBehaviourPlay(ClipFrame frame) =>
        log?.Add($"play {label} at {frame.time:0.###}{(target != null ? $" on {target.transform.GetPath()}" : "")}{(mood != "plain" ? $" {mood}" : "")}");
    public override void OnBehaviourPause(ClipFrame frame) => log?.Add($"pause {label}");

    public override void ProcessFrame(ClipFrame frame)
    {
        lastBinding = frame.binding;
        // Thrown after the binding is noted but before the log line, so a broken clip leaves no
        // frame entry.
        if (mood == "broken") throw new InvalidOperationException("broken clip");
        log?.Add($"frame {label} {frame.time:0.###} {frame.weight:0.###}");
    }
}

public sealed class RecordingMixer : TimelineMixer
{
    readonly CallLog? _log;

    public RecordingMixer(CallLog? log) { _log = log; }

    public override void OnGraphStart(TimelinePlayer player) => _log?.Add("graph start mixer");
    public override void OnGraphStop(TimelinePlayer player) => _log?.Add("graph stop mixer");
    /// <summary>
    /// CallLog.Events drops lines by the prefixes "frame" and "mix ", so these texts must keep
    /// them. Invariant culture keeps the decimal point apart from the joining comma: weights 0.5
    /// and 1 give "mix 0.5,1".
    /// </summary>
    public override void ProcessFrame(MixerFrame frame) => _log?.Add($"mix {string.Join(",", frame.weights.Select(w => w.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)))}");
}
