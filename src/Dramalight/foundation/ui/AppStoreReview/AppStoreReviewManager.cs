namespace Dramalight.AppStoreReview;

/// <summary>The entry to the store-rating prompt: the overlay registers itself here when it first runs.</summary>
public static class AppStoreReviewManager
{
    /// <summary>Key-value entry set to 1 once the prompt has closed; it never shows again after that.</summary>
    public const string PrefsKey = "AppStoreReview";

    public static AppStoreReviewPanel? appStoreReviewPanel;

    /// <summary>Shows the prompt, unless no overlay has registered (or it has been answered before).</summary>
    public static void PullingReview()
    {
        if (!appStoreReviewPanel.IsAlive()) return;
        appStoreReviewPanel!.Show();
    }

    internal static void Reset() => appStoreReviewPanel = null;
}
