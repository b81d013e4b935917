namespace GitDownloadAssets;

/// <summary>A file of the repository: its name (in the repository folder and in the cache) and its version.</summary>
[Serializable]
public class CorvinFileData
{
    public string fileName = "";
    public string version = "";
}
