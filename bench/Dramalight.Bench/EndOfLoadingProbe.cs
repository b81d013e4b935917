namespace Dramalight.Bench;

/// <summary>
/// The root of the stand-in episode template the boot benchmark loads: it signals the end of loading
/// when it is created, as the episode controller will, and notes that it did.
/// </summary>
public sealed class EndOfLoadingProbe : MonoBehaviour
{
    public static bool Signalled { get; private set; }

    public static void Clear() => Signalled = false;

    protected override void Awake()
    {
        Signalled = true;
        LoadingCallback.LoadingEpisodeEnd?.Invoke();
    }
}
