namespace Dramalight.Tests.Home;

/// <summary>The callbacks the cat room hands its graph (the cat component holds them in the game), each writing to <see cref="calls"/>.</summary>
public sealed class CatRoomCallbacks : MonoBehaviour
{
    public readonly List<string> calls = new();
    public Action? catEnterCallback;
    public Action? feedingEndCallback;
    public Action? catInteractEndCallback;
    public Action<float>? setFeedTimelineLength;
    /// <summary>Never filled: a graph that calls it must fail.</summary>
    public Action? unsetCallback;

    public void Fill()
    {
        catEnterCallback = () => calls.Add("catEnter");
        feedingEndCallback = () => calls.Add("feedingEnd");
        catInteractEndCallback = () => calls.Add("catInteractEnd");
        setFeedTimelineLength = length => calls.Add($"feedLength {length}");
    }
}
