using System.Globalization;

namespace Dramalight;

/// <summary>The episode counter the overlays show: "7/8", the episode and the drama's highest episode number.</summary>
public static class DramaEpisodes
{
    /// <summary>
    /// The largest episode number among the scene nodes of the drama's graph whose episode this version
    /// has (its template is in the content); 0 when it has none. A graph written ahead of its scenes
    /// would otherwise promise episodes the player cannot play.
    /// </summary>
    public static int GatMaxLevel(string? dramaName)
    {
        var item = DataManager._allConfig.dramaObjectArray.GetDramaObjectItem(dramaName ?? "");
        var catalogue = AddressCatalogue.Current;
        int max = 0;
        foreach (var node in item?.dramaNameTree?.SceneNodes() ?? [])
        {
            if (node.sceneData == null || node.sceneData.episodeNumber <= max) continue;
            if (catalogue.HasAddress(LoadPrefabUtil.GetEpisodesTimelintPath(item!.dramaName, node.sceneData.episode))) max = node.sceneData.episodeNumber;
        }
        return max;
    }

    public static string GetEpisodeNumber(int num) =>
        num.ToString(CultureInfo.InvariantCulture) + "/" +
        GatMaxLevel(DataManager._playerData.dramaName).ToString(CultureInfo.InvariantCulture);
}
