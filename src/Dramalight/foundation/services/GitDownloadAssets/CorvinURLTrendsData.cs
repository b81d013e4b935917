namespace GitDownloadAssets;

/// <summary>The trends list: the series the episode-end menu animates.</summary>
[Serializable]
public class CorvinURLTrendsData
{
    public List<CorvinItemTrendsData> datas = new();

    public string ToJson() => JsonUtility.ToJson(this, prettyPrint: true);
}
