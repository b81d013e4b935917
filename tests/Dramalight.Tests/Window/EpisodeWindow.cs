using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.Support;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Window;

/// <summary>An episode of a drama played by itself in the real window, from a record saved before the game starts.</summary>
internal static class EpisodeWindow
{
    /// <summary>
    /// Saves a player at <paramref name="episode"/> of <paramref name="drama"/> in <paramref name="dir"/>, boots the game
    /// with --autoplay, waits for the episode's first line and a little more, lets <paramref name="look"/> see the
    /// episode, and saves the screenshot; returns the line on screen.
    /// </summary>
    public static string PlayToFirstLine(string dir, string shot, string drama, string episode, Action<EpisodeController> look)
    {
        Directory.CreateDirectory(dir);
        PlayerPrefs.Open(Path.Combine(dir, GameApp.StoreFileName));
        DataManager._allConfig = new AllConfigData();
        var node = DataManager._allConfig.dramaObjectArray.GetDramaNameTree(drama)!.FindScene(episode)!;
        DataManager._playerData.CreateSceneData(node.sceneData, drama, null);
        DataManager._playerData.dramaName = drama;
        DataManager._playerData.isGiftGem = true;
        DataManager.SaveData();
        PlayerPrefs.Close();
        using var window = new FixedStepWindow(new RaylibPlatform(), 1f / 20f);
        GameApp.Boot(new GameOptions { DataDir = dir, Autoplay = true }, window);
        var loop = new GameLoop(window);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        SubtitlePanel? Subtitles() => DialogueManager.instance.IsAlive() ? DialogueManager.dialogueUI?.subtitlePanel : null;
        while (Subtitles()?.currentSubtitle == null && waited.Elapsed < TimeSpan.FromSeconds(90)) loop.RunFrame();
        Assert.True(Subtitles()?.currentSubtitle != null, $"the conversation of {drama}'s {episode} never showed a line");
        loop.Run(12);
        string line = Subtitles()!.subtitleText!.text;
        Assert.Equal((episode, drama), (RoadDriver.Current?.epName, RoadDriver.Current?.dramaName_GA));
        look(RoadDriver.Current!);
        window.SaveScreenshot(shot);
        WindowShots.Keep(shot);
        return line;
    }

    /// <summary>How many colours (5 bits a channel) a picture shows, sampled every 8 pixels: a set with figures shows many, a flat fill one.</summary>
    public static int Colours(string shot)
    {
        var image = Raylib.LoadImage(shot);
        try
        {
            var colours = new HashSet<int>();
            for (int y = 0; y < image.Height; y += 8)
                for (int x = 0; x < image.Width; x += 8)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3));
                }
            return colours.Count;
        }
        finally { Raylib.UnloadImage(image); }
    }
}
