namespace Dramalight;

/// <summary>The decoration tutorial's counter (<see cref="PlayerData.DecoGuide"/>) and its events.</summary>
public static class DecoGuide
{
    public static int Step => DataManager._playerData.DecoGuide;

    public static void Start(int step) => AnalyticsTool.TutorialEvents(GA_TutorialType.Deco, step, ProgressionStatus.Start);

    /// <summary>Completes <paramref name="step"/> when the tutorial stands at it.</summary>
    public static void Complete(int step)
    {
        var player = DataManager._playerData;
        if (player.DecoGuide != step) return;
        AnalyticsTool.TutorialEvents(GA_TutorialType.Deco, step, ProgressionStatus.Complete);
        player.DecoGuide += 1;
    }
}
