using System.Globalization;
using Dramalight.Engine.BehaviourGraphs;

namespace Dramalight.KeepCat;

/// <summary>
/// Reports the timeline's length through <see cref="setTimeCallback"/> (when there is one), plays the
/// timeline and ends with success when it stops. A timeline that is missing, cannot play, or has not
/// stopped a while after its end (held or looping) ends the wait with failure and an error, so the
/// cat never waits for ever.
/// </summary>
public sealed class WaitTimelineEnd : ActionTask
{
    /// <summary>How long past its length a timeline may run before the wait gives up.</summary>
    public const float StopGraceSeconds = 2f;

    public GraphParameter<TimelinePlayer> timeline = new();
    public GraphParameter<Action<float>> setTimeCallback = new();

    TimelinePlayer? _player;

    protected override void OnExecute()
    {
        if (timeline.isNoneOrNull)
        {
            LogError("Timeline to wait for is not assigned!");
            EndAction(false);
            return;
        }
        var player = timeline.value;
        setTimeCallback.value?.Invoke((float)player.duration);
        _player = player;
        player.stopped += OnTimelineStopped;
        player.Play();
        if (isRunning && player.state != PlayState.Playing)
        {
            LogError($"Timeline '{player.name}' did not start playing");
            EndAction(false);
        }
    }

    protected override void OnUpdate()
    {
        if (_player == null) return;
        if (!_player.IsAlive())
        {
            LogError("Timeline was destroyed while the graph waited for it");
            EndAction(false);
        }
        else if (elapsedTime > _player.duration + StopGraceSeconds)
        {
            LogError(string.Format(CultureInfo.InvariantCulture, "Timeline '{0}' has not stopped {1} s after its end", _player.name, StopGraceSeconds));
            EndAction(false);
        }
    }

    void OnTimelineStopped(TimelinePlayer player) => EndAction(true);

    protected override void OnStop(bool interrupted)
    {
        if (_player != null) _player.stopped -= OnTimelineStopped;
        _player = null;
    }

    public override string summary => string.Format(CultureInfo.InvariantCulture, "Wait {0} sec.", timeline);
}
