namespace Dramalight.Bench;

/// <summary>
/// The process the boot benchmark starts: the game's boot, headless on the real clock, on a given
/// content folder and a fresh data folder, ended as soon as the content signals the end of its loading.
/// </summary>
public static class BootProbe
{
    public const string Flag = "--boot-probe";
    /// <summary>Written to the standard output the moment the content signals.</summary>
    public const string SignalLine = "end-of-loading";
    const double GiveUpSeconds = 30;

    /// <summary>"--boot-probe CONTENT DATA": 0 once the content has signalled, 1 when it never did.</summary>
    public static int Run(string[] args)
    {
        if (args.Length != 3)
        {
            Console.Error.WriteLine($"usage: {Flag} CONTENT_DIR DATA_DIR");
            return 2;
        }
        // With DRAMALIGHT_BOOT_TRACE set, the standard error gets when each step ended, from the process's start.
        bool trace = Environment.GetEnvironmentVariable("DRAMALIGHT_BOOT_TRACE") != null;
        var started = System.Diagnostics.Process.GetCurrentProcess().StartTime;
        void Mark(string what)
        {
            if (trace) Console.Error.WriteLine($"{(DateTime.UtcNow - started.ToUniversalTime()).TotalMilliseconds,7:0} ms  {what}");
        }
        Mark("main");
        Application.contentPath = args[1];
        Debug.SetConsole(false);
        using var platform = new HeadlessPlatform(realClock: true);
        GameApp.Boot(new GameOptions { DataDir = args[2], Headless = true }, platform);
        Mark("boot call returned");
        TypeRegistry.Register(typeof(EndOfLoadingProbe).Assembly);
        var loop = new GameLoop(platform);
        var limit = System.Diagnostics.Stopwatch.StartNew();
        int frames = 0, logged = 0;
        while (!EndOfLoadingProbe.Signalled)
        {
            if (trace)
            {
                var history = Debug.History;
                for (; logged < history.Count; logged++) Mark($"frame {frames}: {history[logged].Message}");
                frames++;
            }
            if (limit.Elapsed.TotalSeconds > GiveUpSeconds)
            {
                Console.Error.WriteLine("the content never signalled the end of loading");
                return 1;
            }
            loop.RunFrame();
        }
        Mark($"signalled after {frames} frames");
        Console.Out.WriteLine(SignalLine);
        Console.Out.Flush();
        return 0;
    }
}
