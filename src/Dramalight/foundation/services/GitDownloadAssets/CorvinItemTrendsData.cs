namespace GitDownloadAssets;

/// <summary>A series of the trends list: a sprite sheet of <see cref="horizontal"/> × <see cref="vertical"/> frames, its link and tracking link.</summary>
[Serializable]
public class CorvinItemTrendsData
{
    public string epName = "";
    public CorvinFileData imageFile = new();
    public int horizontal;
    public int vertical;
    public string url = "";
    public string getUrl = "";

    public string URL => url;
    public string GetURL => getUrl;
}
