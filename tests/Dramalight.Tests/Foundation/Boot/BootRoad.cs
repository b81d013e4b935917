using Dramalight.TestKit;
using Dramalight.Tests.Foundation.Panels;

namespace Dramalight.Tests.Foundation.Boot;

/// <summary>Helpers to follow a boot on the fixture content.</summary>
public static class BootRoad
{
    /// <summary>The panels start-up opens or preloads.</summary>
    public static readonly string[] StartUpPanels =
        { "FavorabilityPanel", "GameGuidePanel", "RewardsPanel", "PlotPromptPanel", "DailyRewardsPanel", "ShopPanel" };

    /// <summary>Those of them that later issues build: until their templates exist each is logged as missing.</summary>
    public static string[] MissingPanels => StartUpPanels.Where(p => !AddressCatalogue.Current.HasAddress(p)).ToArray();

    public static InitLoadingPanel? BootPanel => EngineObject.FindObjectOfType<InitLoadingPanel>(includeInactive: true);

    public static float[] TargetValues => RecordingLoadingPanel.Targets.Select(t => MathF.Round(t.Value, 2)).ToArray();

    /// <summary>Runs until the first content has started (the boot panel has handed over).</summary>
    public static void UntilContentPlays(this Harness h, int seconds = 20) =>
        Assert.True(h.WaitFor(() => TestContentController.Played.Count > 0, seconds),
            $"the content never started; targets {string.Join(", ", TargetValues)}; errors: {string.Join(" | ", h.Errors)}");

    /// <summary>Errors other than the expected reports of the panels that do not exist yet.</summary>
    public static string[] UnexpectedErrors(this Harness h) =>
        h.Errors.Where(e => !MissingPanels.Any(p => e.Contains(p, StringComparison.Ordinal))).ToArray();
}
