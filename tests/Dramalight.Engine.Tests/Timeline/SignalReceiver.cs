namespace Dramalight.Engine.Tests.Timeline;

/// <summary>Operations a signal can call, one per argument kind; each writes to the object's <see cref="CallLog"/>.</summary>
public sealed class SignalReceiver : MonoBehaviour
{
    void Log(string call) => GetComponent<CallLog>()!.Add(call);

    public void Ping() => Log("Ping");
    public void Say(string text) => Log($"Say {text}");
    public void Count(int value) => Log($"Count {value}");
    public void Flag(bool value) => Log($"Flag {value}");
    public void Sound(AudioClip clip) => Log($"Sound {clip.name}");
    public void Next(TimelinePlayer player) => Log($"Next {player.name}");
    public void Show(GameObject target) => Log($"Show {target.name}");
    public void StopPlayer() => GetComponent<TimelinePlayer>()!.Stop();
}
