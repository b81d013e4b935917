using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.Content;
using Dramalight.Tests.Support;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Window;

/// <summary>Duskwend's first episode in the real window, played by itself (skipped without a display).</summary>
public sealed class DuskwendWindowTests : WindowTest
{
    [SkippableFact]
    public void The_first_episode_plays_in_the_window_on_the_square_at_dusk_with_its_figures_and_first_line()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string shot = Path.Combine(_dir, "duskwend-episode-01.png");
        // A player whose current drama is Duskwend, saved before the game starts.
        Directory.CreateDirectory(_dir);
        PlayerPrefs.Open(Path.Combine(_dir, GameApp.StoreFileName));
        DataManager._allConfig = new AllConfigData();
        var node = DataManager._allConfig.dramaObjectArray.GetDramaNameTree(DuskwendContent.Drama)!.FindScene("Episode_01")!;
        DataManager._playerData.CreateSceneData(node.sceneData, DuskwendContent.Drama, null);
        DataManager._playerData.dramaName = DuskwendContent.Drama;
        DataManager._playerData.isGiftGem = true;
        DataManager.SaveData();
        PlayerPrefs.Close();
        string line;
        using (var window = new FixedStepWindow(new RaylibPlatform(), 1f / 20f))
        {
            GameApp.Boot(new GameOptions { DataDir = _dir, Autoplay = true }, window);
            var loop = new GameLoop(window);
            var waited = System.Diagnostics.Stopwatch.StartNew();
            SubtitlePanel? Subtitles() => DialogueManager.instance.IsAlive() ? DialogueManager.dialogueUI?.subtitlePanel : null;
            while (Subtitles()?.currentSubtitle == null && waited.Elapsed < TimeSpan.FromSeconds(90)) loop.RunFrame();
            Assert.True(Subtitles()?.currentSubtitle != null, "the conversation of Duskwend's episode 1 never showed a line");
            loop.Run(12);
            line = Subtitles()!.subtitleText!.text;
            Assert.Equal(("Episode_01", DuskwendContent.Drama), (RoadDriver.Current?.epName, RoadDriver.Current?.dramaName_GA));
            foreach (var figure in DuskwendContent.Cast)
                Assert.True(RoadDriver.Current!.transform.Find("Cast/" + figure)!.gameObject.activeInHierarchy, figure);
            window.SaveScreenshot(shot);
            WindowShots.Keep(shot);
        }
        Assert.StartsWith("The bus left Mira", line, StringComparison.Ordinal);

        var image = Raylib.LoadImage(shot);
        try
        {
            // The dusk set, its four figures and the line: many colours, not one flat fill.
            var colours = new HashSet<int>();
            for (int y = 0; y < image.Height; y += 8)
                for (int x = 0; x < image.Width; x += 8)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3));
                }
            Assert.True(colours.Count > 200, $"only {colours.Count} colours in the shot");
        }
        finally { Raylib.UnloadImage(image); }
    }
}
