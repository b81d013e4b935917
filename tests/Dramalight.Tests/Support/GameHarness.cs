using Dramalight.TestKit;

namespace Dramalight.Tests.Support;

/// <summary>Boots the real game on the headless host with a fresh data folder.</summary>
public static class GameHarness
{
    /// <summary><paramref name="before"/> runs on the fresh harness before the game boots (to lay out content, say).</summary>
    public static Harness Boot(string testName, Func<GameOptions, GameOptions>? options = null, string firstScene = GameApp.FirstScene, Action<Harness>? before = null) =>
        Harness.Start(testName, h =>
        {
            before?.Invoke(h);
            var o = new GameOptions { DataDir = h.DataDir, Headless = true };
            GameApp.Boot(options?.Invoke(o) ?? o, h.Platform, firstScene);
        });
}
