namespace Dramalight.Tests.Foundation.Boot;

/// <summary>
/// The root of a fixture content template: like the episode controller, it signals the end of loading
/// when it is created and makes its own start the content's start.
/// </summary>
public sealed class TestContentController : MonoBehaviour
{
    /// <summary>Every content that was created and every one that was started, by object name, in order.</summary>
    public static readonly List<string> Created = new();
    public static readonly List<string> Played = new();

    protected override void Awake()
    {
        Created.Add(gameObject.name);
        LoadingCallback.EpisodePlay = () => Played.Add(gameObject.name);
        LoadingCallback.LoadingEpisodeEnd?.Invoke();
    }

    public static void Clear()
    {
        Created.Clear();
        Played.Clear();
    }
}
