namespace Dramalight;

/// <summary>
/// Lets a conversation re-bind the animator tracks named <see cref="trackName"/> of a set of
/// timelines to another character (the sequencer command "SetTimelineActor").
/// </summary>
public class SetTimelineActor : MonoBehaviour
{
    public const string ActorNotFound = "未找到指定的角色";

    public string trackName = "";
    public List<TimelinePlayer> timelines = new();
    public List<TimelineActors> timelineActors = new();

    /// <summary>Binds the named animator tracks of every timeline to the animator of the entry called <paramref name="actorName"/>.</summary>
    public void SetActor(string actorName)
    {
        var actor = timelineActors.FirstOrDefault(a => a != null && string.Equals(a.Name, actorName, StringComparison.Ordinal));
        if (actor == null)
        {
            Debug.LogError(ActorNotFound);
            return;
        }
        foreach (var player in timelines)
        {
            if (!player.IsAlive() || player.asset == null) continue;
            foreach (var output in player.GetOutputs(typeof(Animator)))
                if (string.Equals(output.track.name, trackName, StringComparison.Ordinal))
                    player.SetBinding(output.track, actor.animator);
        }
    }
}
