namespace GitDownloadAssets;

/// <summary>A series of the static list: its card and background pictures, its link and its tracking link.</summary>
[Serializable]
public class CorvinItemStaticData
{
    public string epName = "";
    public CorvinFileData imageFile = new();
    public CorvinFileData bjFile = new();
    public string url = "";
    public string getUrl = "";

    public string URL => url;
    public string GetURL => getUrl;
}
