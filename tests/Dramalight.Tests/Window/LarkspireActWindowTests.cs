using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.Support;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Window;

/// <summary>An episode of Larkspire's last act in the real window, played by itself (skipped without a display).</summary>
public sealed class LarkspireActWindowTests : WindowTest
{
    [SkippableFact]
    public void The_last_episode_plays_in_the_window_with_everyone_on_the_gallery_and_its_first_line_up()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string shot = Path.Combine(_dir, "larkspire-episode-32.png");
        // A player who has reached the drama's last episode, saved before the game starts.
        Directory.CreateDirectory(_dir);
        PlayerPrefs.Open(Path.Combine(_dir, GameApp.StoreFileName));
        DataManager._allConfig = new AllConfigData();
        var node = DataManager._allConfig.dramaObjectArray.GetDramaNameTree("Larkspire")!.FindScene("Episode_32")!;
        DataManager._playerData.CreateSceneData(node.sceneData, "Larkspire", null);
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
            Assert.True(Subtitles()?.currentSubtitle != null, "the conversation of episode 32 never showed a line");
            loop.Run(12);
            line = Subtitles()!.subtitleText!.text;
            Assert.Equal("Episode_32", RoadDriver.Current?.epName);
            foreach (var figure in new[] { "Liora", "Cael", "Maren", "Wren", "Theo" })
                Assert.True(RoadDriver.Current!.transform.Find("Cast/" + figure)!.gameObject.activeInHierarchy, figure);
            window.SaveScreenshot(shot);
            WindowShots.Keep(shot);
        }
        Assert.StartsWith("The gallery of the lighthouse", line, StringComparison.Ordinal);

        var image = Raylib.LoadImage(shot);
        try
        {
            // The night set, its figures and the line: many colours, not one flat fill.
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
