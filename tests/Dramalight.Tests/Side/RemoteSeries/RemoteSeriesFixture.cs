using Dramalight.Tests.Support;
using GitDownloadAssets;

namespace Dramalight.Tests.Side.RemoteSeries;

/// <summary>
/// The repository on a local HTTP server: a static list of two series (card and background each) and a
/// trends list of two sheets, with pictures taken from the shipped copy.
/// </summary>
internal sealed class RemoteSeriesFixture : IDisposable
{
    public const string StaticList = "Brackenmoor_Static.json", TrendsList = "Brackenmoor_Trends.json";
    public static readonly string[] Pictures = { "r1_card.png", "r1_bg.png", "r2_card.png", "r2_bg.png", "t1_sheet.png", "t2_sheet.png" };

    public RemoteSeriesFixture()
    {
        Server = new LocalFileServer();
        var picture = File.ReadAllBytes(Path.Combine(Application.contentPath, "URLAssets", "duskwend_card.png"));
        var sheet = File.ReadAllBytes(Path.Combine(Application.contentPath, "URLAssets", "saltmarsh_sheet.png"));
        foreach (var name in Pictures) Server.Put(name, name.Contains("sheet") ? sheet : picture);
        Static.datas.Add(Series("Rook Hollow", "r1", "https://dramalight.example/series/r1", "https://dramalight.example/track/r1"));
        Static.datas.Add(Series("Duskwend", "r2", "https://dramalight.example/series/duskwend", ""));
        Trends.datas.Add(Trend("Tidewater", "t1"));
        Trends.datas.Add(Trend("Emberlane", "t2"));
        Publish();
    }

    public LocalFileServer Server { get; }
    public CorvinURLStaticData Static { get; } = new();
    public CorvinURLTrendsData Trends { get; } = new();

    public static CorvinItemStaticData Series(string name, string key, string url, string getUrl) => new()
    {
        epName = name, url = url, getUrl = getUrl,
        imageFile = new CorvinFileData { fileName = key + "_card.png", version = "v1" },
        bjFile = new CorvinFileData { fileName = key + "_bg.png", version = "v1" },
    };

    static CorvinItemTrendsData Trend(string name, string key) => new()
    {
        epName = name, horizontal = 4, vertical = 2, url = "https://dramalight.example/series/" + key, getUrl = "https://dramalight.example/track/" + key,
        imageFile = new CorvinFileData { fileName = key + "_sheet.png", version = "v1" },
    };

    /// <summary>Serves the lists as they now stand.</summary>
    public void Publish()
    {
        Server.Put(StaticList, Static.ToJson());
        Server.Put(TrendsList, Trends.ToJson());
    }

    /// <summary>Points the settings at the server and makes the downloader; its first frame starts both downloads.</summary>
    public DownloadGitAssets Start(SideStage stage)
    {
        ServiceSettings.Current.RemoteAssetsBaseUrl = Server.BaseUrl;
        return DownloadGitAssets.Load;
    }

    /// <summary>Until both lists have been answered and no picture is on its way.</summary>
    public static void Settle(SideStage stage, DownloadGitAssets load)
    {
        stage.H.Frames(1);
        Assert.True(stage.H.WaitFor(() => !load.IsFetching, 20f), "the downloads never finished");
    }

    public static string Cached(SideStage stage, string name) => Path.Combine(stage.H.DataDir, DownloadGitAssets.CacheFolderName, name);

    public void Dispose() => Server.Dispose();
}
