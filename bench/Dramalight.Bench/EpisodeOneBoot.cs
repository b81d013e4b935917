using Stopwatch = System.Diagnostics.Stopwatch;

namespace Dramalight.Bench;

/// <summary>The shipped game booted headless on a fresh data folder and played until episode 1's first line is up.</summary>
public static class EpisodeOneBoot
{
    public static GameLoop Boot(out string dataDir)
    {
        Runtime.Reset();
        Debug.SetConsole(false);
        dataDir = Path.Combine(Path.GetTempPath(), $"dramalight-bench-{Guid.NewGuid():N}");
        var platform = new HeadlessPlatform(1f / 60f);
        GameApp.Boot(new GameOptions { DataDir = dataDir, Headless = true }, platform);
        var loop = new GameLoop(platform);
        // Templates are read off the main thread: give the reader real time as well as frames.
        var watch = Stopwatch.StartNew();
        while (!(DialogueManager.isConversationActive && EngineObject.FindObjectOfType<EpisodeController>() is { epName: "Episode_01" }))
        {
            if (watch.Elapsed.TotalSeconds > 60)
                throw new InvalidOperationException("episode 1's conversation never started: " + string.Join(" | ", Debug.History.Where(e => e.Level == LogLevel.Error).Select(e => e.Message)));
            loop.RunFrame();
            Thread.Yield();
        }
        return loop;
    }
}
