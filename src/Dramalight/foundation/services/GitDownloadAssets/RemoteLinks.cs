namespace GitDownloadAssets;

/// <summary>Links that come with the remote lists: opened only as absolute web links, tracking links requested only over https.</summary>
public static class RemoteLinks
{
    const float TrackingTimeout = 10f;

    public static bool IsWebLink(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;

    /// <summary>Opens the link outside the game when it is an absolute http or https address; true when it was handed on.</summary>
    public static bool Open(string? url)
    {
        if (!IsWebLink(url))
        {
            if (!string.IsNullOrEmpty(url)) Debug.LogError($"A series link was not opened: '{Printable(url)}' is not an absolute http or https address");
            return false;
        }
        Application.OpenURL(url);
        return true;
    }

    /// <summary>Requests a tracking link without waiting for it; its answer and any failure are ignored. Only https is requested.</summary>
    public static void RequestTracking(string? url)
    {
        if (string.IsNullOrEmpty(url)) return;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || uri.Host.Length == 0)
        {
            Debug.LogWarning($"A tracking link was not requested: '{Printable(url)}' is not an https address");
            return;
        }
        Debug.Log("Tracking link requested: " + Printable(url));
        _ = Request(url);
    }

    static async Task Request(string url) => _ = await WebRequest.GetText(url, TrackingTimeout);

    static string Printable(string text)
    {
        var clean = new string(text.Where(c => !char.IsControl(c)).Take(200).ToArray());
        return clean.Length < text.Length ? clean + "…" : clean;
    }
}
