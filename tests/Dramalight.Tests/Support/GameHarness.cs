using Dramalight.TestKit;

namespace Dramalight.Tests.Support;

/// <summary>Boots the real game on the headless host with a fresh data folder.</summary>
public static class GameHarness
{
    public static Harness Boot(string testName, Func<GameOptions, GameOptions>? options = null, string firstScene = GameApp.FirstScene) =>
        Harness.Start(testName, h =>
        {
            var o = new GameOptions { DataDir = h.DataDir, Headless = true };
            GameApp.Boot(options?.Invoke(o) ?? o, h.Platform, firstScene);
        });
}
