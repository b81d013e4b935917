using System.Text.Json;
using Dramalight.ChangeClothes;
using Dramalight.TestKit;
using Dramalight.Tests.Support;
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.Story.Stage;

/// <summary>
/// The main-menu load: a scene node that begins with a dress-up requirement brings the stage before
/// its episode, at launch and through the loading panel alike, and leaving the dress-up panel loads
/// that episode.
/// </summary>
public sealed class MainMenuLoadTests
{
    const string Dressed = "Episode_12";

    [Theory]
    [InlineData("launch")]
    [InlineData("load")]
    public void A_node_that_begins_with_a_requirement_loads_the_stage_and_leaving_it_plays_that_episode(string how)
    {
        using var h = GameHarness.Boot(nameof(A_node_that_begins_with_a_requirement_loads_the_stage_and_leaving_it_plays_that_episode) + how);
        var driver = StageRun.BootAt(h, Dressed, () => Player.ClothChangingGuide = true);
        if (how == "launch")
        {
            Runtime.Reset();
            GameApp.Boot(new GameOptions { DataDir = h.DataDir, Headless = true }, h.Platform);
        }
        else UIManager.Open(PanelName.LoadingPanel);

        var stage = StageRun.UntilReady(driver);
        Assert.Same(stage, StageRun.Loaded);
        var notSave = DataManager._dontSaveData;
        Assert.True(notSave.isRequirement);
        Assert.Equal(LoadingScene.Story, notSave.loadingScene);
        Assert.False(notSave.isGameRestart);
        Assert.Equal("Dress Liora for the Salt Cup", stage.requirementData?.displayText);
        Assert.Null(stage.initCallback);
        Assert.False(stage.IsHub);
        Assert.True(Player.isUnlockStory, "story");
        Assert.True(Player.isUnlockCloset, "closet");
        Assert.False(StageRun.Open(PanelName.LoadingPanel));
        Assert.False(StageRun.Open(PanelName.MainMenuPanel));
        Assert.Equal(Dressed, Schedule.sceneData!.episode);

        var panel = StageRun.Panel<ChangeClothesPanel>(PanelName.ChangeClothesPanel);
        Assert.Equal("Dress Liora for the Salt Cup", panel.requirementText!.text);

        // The player (past the dress-up tutorial) wears an outfit and submits; the loading panel brings the episode.
        driver.dressUp = true;
        driver.Until(() => stage.IsLeaving, StageRun.Patience, "the dress-up");
        Assert.True(StageRun.Opening(PanelName.LoadingPanel));
        Assert.True(notSave.isGameRestart);
        driver.Until(() => RoadDriver.Playing != null, StageRun.Patience, "the episode after the stage");
        Assert.Equal((SuitType.Top, MakeupSculptData.DefaultTop, MakeupSculptData.DefaultBottom), (Player.makeupSculpt.suit.suitType, Player.makeupSculpt.suit.topName, Player.makeupSculpt.suit.bottomName));
        Assert.Equal(Dressed, RoadDriver.Playing!.epName);
        Assert.False(notSave.isRequirement);
        Assert.Null(StageRun.Any);
        Assert.Empty(h.Errors);
    }
}
