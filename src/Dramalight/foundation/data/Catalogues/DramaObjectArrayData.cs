namespace Dramalight;

/// <summary>The drama catalogue: every drama in authored order, and further series for the drama panel.</summary>
public class DramaObjectArrayData : ScriptableObject
{
    public List<DramaObjectItem> deamaObjectArray = new();
    public List<EpisodeDownloadData> episodeDownloadDatas = new();

    public DramaObjectItem? GetDramaObjectItem(string dramaName)
    {
        var item = FindDramaObjectItem(dramaName);
        if (item == null) Debug.LogError("获取剧情场景名称集合失败，剧情名为:" + dramaName);
        return item;
    }

    public SceneDataGraph? GetDramaNameTree(string dramaName) => GetDramaObjectItem(dramaName)?.dramaNameTree;

    /// <summary>The drama by its exact name, without logging when it is missing.</summary>
    public DramaObjectItem? FindDramaObjectItem(string? dramaName)
    {
        foreach (var item in deamaObjectArray)
            if (item != null && string.Equals(item.dramaName, dramaName, StringComparison.Ordinal)) return item;
        return null;
    }

    /// <summary>Authoring lookup: the data of a drama's scene node by episode key.</summary>
    public SceneData? GetDramaObject(string dramaName, string objectName)
    {
        var item = FindDramaObjectItem(dramaName);
        if (item == null)
        {
            Debug.LogError("未找到类似的剧情名：" + dramaName);
            return null;
        }
        foreach (var node in item.dramaNameTree?.SceneNodes() ?? [])
        {
            if (node.sceneData == null)
            {
                Debug.LogError("Scene Data Null!!!");
                return null;
            }
            if (string.Equals(node.sceneData.episode, objectName, StringComparison.Ordinal))
            {
                Debug.LogError("找到创建物体！");
                return node.sceneData;
            }
        }
        Debug.LogError("未找到场景物体：" + dramaName);
        return null;
    }

    /// <summary>Authoring: appends a drama with its defaults.</summary>
    public DramaObjectItem AddQuestion()
    {
        var item = new DramaObjectItem();
        deamaObjectArray.Add(item);
        return item;
    }

    /// <summary>Authoring: removes every drama.</summary>
    public void Clear() => deamaObjectArray.Clear();
}
