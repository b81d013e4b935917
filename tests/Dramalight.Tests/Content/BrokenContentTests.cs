using Dramalight.Engine.Localization;
using Dramalight.TestKit;
using Dramalight.Tests.Support;
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.Content;

/// <summary>
/// The shipped game with one content file broken: the player is told what is missing and given a way on,
/// and once the file is whole again that way on leads back into the story.
/// </summary>
public sealed class BrokenContentTests
{
    const int Patience = 40_000;

    /// <summary>The screen saying what did not load, when one is up.</summary>
    public static InitLoadingPanel? Problem =>
        EngineObject.FindObjectsOfType<InitLoadingPanel>().FirstOrDefault(p => p.problemPanel is { activeInHierarchy: true });

    static RoadDriver Driver(Harness h) => new(() => { h.Frames(1); Thread.Yield(); }, button => h.Click(button.transform.GetPath()));

    [Theory]
    // The broken file, when it is met (at the boot, at an episode's end, on leaving the end panel), what the screen names.
    [InlineData("Panels/GameCompletedPanel.json", "end", "content/Panels/GameCompletedPanel.json")]
    [InlineData("Panels/LoadingPanel.json", "leave", "content/Panels/LoadingPanel.json")]
    [InlineData("Resources/Dramas/Larkspire/Dialogue/Episode_01.json", "boot", "Episode_01 · dialogue database")]
    [InlineData("addresses.json", "boot", "content/addresses.json")]
    [InlineData("Resources/Datas/Scene Graphs/Larkspire.json", "boot", "Larkspire · scene graph")]
    public void Broken_content_is_named_on_screen_with_a_retry_that_goes_on_once_it_loads(string file, string met, string named)
    {
        using var h = Harness.Start(nameof(Broken_content_is_named_on_screen_with_a_retry_that_goes_on_once_it_loads) + file.Length);
        using var content = new ContentCopy(h);
        content.Break(file);
        GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true }, h.Platform);
        var driver = Driver(h);
        if (met != "boot")
        {
            driver.Until(() => RoadDriver.Playing?.epName == "Episode_01", Patience, "the boot");
            RoadDriver.Playing!.LoadingNextEpisodeScene((int)PlotBranch.A);
            if (met == "leave")
            {
                driver.Until(() => UIManager.GetPanel(PanelName.GameCompletedPanel) is GameCompletedPanel { isClackButton: false }, Patience, "the end panel");
                ((GameCompletedPanel)UIManager.GetPanel(PanelName.GameCompletedPanel)!).NoButton();
            }
        }

        Assert.True(h.WaitFor(() => Problem != null, 20), $"nothing said what is missing; errors: {string.Join(" | ", h.Errors)}");
        var problem = Problem!;
        Assert.Equal(InitLoadingPanel.MissingTerm, problem.problemMessage!.Term);
        Assert.Equal(named, problem.problemDetail!.text);
        Assert.Equal(LocalizationManager.GetTranslation(InitLoadingPanel.RetryTerm), problem.problemButtonLabel!.GetComponent<Text>()!.text);

        // Still broken, the retry says so again; whole again, it goes on where the story stood.
        h.Click(problem.problemButton!.transform.GetPath());
        Assert.True(h.WaitFor(() => Problem != null, 20), "a retry of broken content left nothing on screen");
        if (file.Contains("Scene Graphs", StringComparison.Ordinal)) return;
        content.Mend(file);
        h.Click(Problem!.problemButton!.transform.GetPath());
        string next = met == "leave" ? "Episode_02" : "Episode_01";
        if (met == "end") Assert.True(h.WaitFor(() => UIManager.PanelIsOpen(PanelName.GameCompletedPanel)));
        else driver.Until(() => RoadDriver.Playing?.epName == next, Patience, "the story after the retry");
        Assert.Null(Problem);
    }
}
