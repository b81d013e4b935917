using System.Globalization;

namespace Dramalight;

/// <summary>The two design events many features send: tutorial steps and achievements.</summary>
public static class AnalyticsTool
{
    /// <summary>"Tutorial:Deco:02:Complete": the tutorial, the step in at least two digits, the status.</summary>
    public static void TutorialEvents(GA_TutorialType tutorialType, int id, ProgressionStatus status) =>
        AnalyticsService.NewDesignEvent(TutorialEventId(tutorialType, id, status));

    /// <summary>"Achievement:" followed by the key, ":" and the value.</summary>
    public static void AchievementEvents(string key, string value) =>
        AnalyticsService.NewDesignEvent("Achievement:" + key + ":" + value);

    internal static string TutorialEventId(GA_TutorialType tutorialType, int id, ProgressionStatus status) =>
        "Tutorial:" + tutorialType + ":" + id.ToString("00", CultureInfo.InvariantCulture) + ":" + status;
}
