/*
 * Moves the story on when PlayButton runs with isClosePanel false: it reports completion, works
 * out the next scene node, swaps the open panels for the loading panel and saves. A missing
 * episode controller costs only the events.
 */
using Dramalight;
namespace MoreSeries;

public partial class MoreSeriesPanel
{
    /// <summary>Completes the current episode without rewards and loads what follows on the story branch.</summary>
    public void GameCompleted(string? branch, PlotBranch plotBranch)
    {
        var ep = FindObjectOfType<EpisodeController>();
        if (ep != null)
        {
            AnalyticsService.NewProgressionEvent(ProgressionStatus.Complete, ep.dramaName_GA, ep.level_GA, EpisodeController.ProgressionItem);
            EpisodeController.ProgressionDesignEvent(ProgressionStatus.Complete, ep.dramaName_GA, ep.epName, EpisodeController.ProgressionItem);
            EventLoggingService.LogEvent(EpisodeController.CompleteEvent,
                new EventParameter("EpisodeGroup", ep.dramaName_GA), new EventParameter("EpisodePrefab", ep.epName));
        }
        else Debug.LogError("MoreSeriesPanel: no episode controller in the scene; the story moves on without its completion events");
        Debug.Log("切换场景，" + branch + "," + plotBranch);
        var data = DataManager._dontSaveData;
        // The flag is set only across the panel calls below and cleared straight after, so code
        // that depends on it has to read it before Open returns.
        data.isEndSceneNode = SceneLoading.NextSceneNode(branch, plotBranch);
        UIManager.Close(PanelName.PlotPromptPanel);
        UIManager.Close(PanelName.MoreSeriesPanel);
        UIManager.Open(PanelName.LoadingPanel);
        data.isEndSceneNode = false;
        DataManager.SaveData();
    }
}
