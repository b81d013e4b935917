using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.Support;
using Dramalight.Tests.Window;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Story.InScene;

/// <summary>The in-scene dress-up of episode 10 in the real window, reached by playing the episode (skipped without a display).</summary>
public sealed class InSceneWindowTests : WindowTest
{
    [SkippableFact]
    public void Episode_ten_dresses_Liora_in_the_boutique_and_at_the_vanity()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        string boutique = Path.Combine(_dir, "inscene-outfit.png"), vanity = Path.Combine(_dir, "inscene-hair-colour.png"),
            face = Path.Combine(_dir, "inscene-lipstick.png");
        // The player's place: the start of episode 10, written by a headless run on the same folder.
        Runtime.Reset();
        var host = GameApp.HeadlessHost();
        GameApp.Boot(new GameOptions { DataDir = _dir, Headless = true }, host);
        var headless = new GameLoop(host);
        new RoadDriver(() => headless.RunFrame(), b => b.onClick.Invoke()).Until(() => RoadDriver.Playing != null, 40_000, "the boot");
        Assert.True(SceneLoading.SetSceneNode(InSceneStage.Episode, null, PlotBranch.A));
        DataManager.SaveData();
        Runtime.Reset();

        ClothChangingPanel panel;
        using (var window = new FixedStepWindow(new RaylibPlatform(), 1f / 30f))
        {
            GameApp.Boot(new GameOptions { DataDir = _dir }, window);
            var loop = new GameLoop(window);
            var driver = new RoadDriver(() => loop.RunFrame(), b => b.onClick.Invoke());
            driver.Until(() => InSceneStage.OpenScene != null && InSceneStage.TabOpen("Outfit"), 40_000, "the dress-up");
            loop.Run(30);
            panel = InSceneStage.PanelOf(InSceneStage.OpenScene!);
            panel.outfitPanel!.items[3].SelectButtin();
            loop.Run(4);
            window.SaveScreenshot(boutique);
            WindowShots.Keep(boutique);

            panel.outfitPanel.NextButton();
            loop.RunUntil(() => InSceneStage.TabOpen("Haircut"), 5);
            panel.haircutPanel!.NextButton();
            loop.RunUntil(() => InSceneStage.TabOpen("HaircutColor"), 5);
            loop.Run(30);
            panel.haircutColorPanel!.items[2].SelectButtin();
            loop.Run(4);
            window.SaveScreenshot(vanity);
            WindowShots.Keep(vanity);

            panel.haircutColorPanel.NextButton();
            loop.RunUntil(() => InSceneStage.TabOpen("Makeup"), 5);
            panel.makeupPanel!.NextButton();
            loop.RunUntil(() => InSceneStage.TabOpen("Lipstick"), 5);
            loop.Run(30);
            panel.lipstickPanel!.items[3].SelectButtin();
            loop.Run(4);
            window.SaveScreenshot(face);
            WindowShots.Keep(face);
        }
        Assert.True(File.Exists(boutique) && File.Exists(vanity) && File.Exists(face));
    }
}
