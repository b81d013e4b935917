namespace Dramalight;

/// <summary>
/// Joins the game manager, the two loading screens and the content controllers. The content
/// controller signals <see cref="LoadingEpisodeEnd"/> once it exists and assigns <see cref="EpisodePlay"/>,
/// which the loading screens call when they hand over; the boot panel owns <see cref="loadingProgress"/>.
/// </summary>
public static class LoadingCallback
{
    /// <summary>The content has been created; loading screens append their handlers.</summary>
    public static Action? LoadingEpisodeEnd;
    /// <summary>The content's start; assigned by each content controller.</summary>
    public static Action? EpisodePlay;
    /// <summary>The boot bar's target, speed and creep switch; set while the boot panel exists.</summary>
    public static Action<float, float, bool>? loadingProgress;

    internal static void Reset()
    {
        LoadingEpisodeEnd = null;
        EpisodePlay = null;
        loadingProgress = null;
    }
}
