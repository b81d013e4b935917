namespace GitDownloadAssets;

/// <summary>The static list: the series the more-series panel shows.</summary>
[Serializable]
public class CorvinURLStaticData
{
    public List<CorvinItemStaticData> datas = new();

    public string ToJson() => JsonUtility.ToJson(this, prettyPrint: true);
}
