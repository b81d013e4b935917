namespace Dramalight.Engine;

public static partial class Application
{
    static readonly string[] LinkSchemes = { "http", "https", "mailto" };
    static ILinkOpener _linkOpener = new SystemLinkOpener();

    /// <summary>Where links go. Headless runs and tests set a <see cref="RecordingLinkOpener"/>.</summary>
    public static ILinkOpener LinkOpener
    {
        get => _linkOpener;
        set => _linkOpener = value ?? new SystemLinkOpener();
    }

    /// <summary>
    /// Opens an absolute http, https or mailto link outside the game. Anything else (another scheme,
    /// a relative path, control characters) is refused and logged; links come from content and settings.
    /// </summary>
    public static void OpenURL(string? url)
    {
        if (!UrlCheck.TryParse(url, LinkSchemes, out var uri))
        {
            Debug.LogError($"Refused to open the link '{UrlCheck.Sanitise(url)}': only absolute http, https and mailto links are opened");
            return;
        }
        try { _linkOpener.Open(uri.AbsoluteUri); }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Debug.LogError($"The link '{UrlCheck.Sanitise(uri.AbsoluteUri)}' couldn't be opened: {ex.Message}");
        }
    }

    internal static void ResetLinks() => _linkOpener = new SystemLinkOpener();
}
