namespace Dramalight.Engine;

/// <summary>The store: the game's page opened outside the game at the address of the settings, and review requests, logged and kept.</summary>
public static class StoreService
{
    static readonly ServiceRecorder Recorder = new("Store");

    public static IReadOnlyList<ServiceRecord> Calls => Recorder.Records;

    /// <summary>The store page of <paramref name="appId"/> (the game's own by default): the settings' address followed by the escaped id.</summary>
    public static string StorePageUrl(string? appId = null)
    {
        var settings = ServiceSettings.Current;
        string id = string.IsNullOrEmpty(appId) ? settings.StoreAppId : appId;
        return settings.StorePageAddress + Uri.EscapeDataString(id);
    }

    public static void OpenStorePage(string? appId = null)
    {
        string url = StorePageUrl(appId);
        Recorder.Add("open_store_page", ("url", url));
        Application.OpenURL(url);
    }

    /// <summary>Asks the store to offer its own rating dialogue; locally there is none, so the request is only kept.</summary>
    public static void RequestReview() => Recorder.Add("request_review");

    internal static void Reset() => Recorder.Clear();
}
