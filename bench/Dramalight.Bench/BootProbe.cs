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
        Application.contentPath = args[1];
        Debug.SetConsole(false);
        using var platform = new HeadlessPlatform(realClock: true);
        GameApp.Boot(new GameOptions { DataDir = args[2], Headless = true }, platform);
        TypeRegistry.Register(typeof(EndOfLoadingProbe).Assembly);
        var loop = new GameLoop(platform);
        var limit = System.Diagnostics.Stopwatch.StartNew();
        while (!EndOfLoadingProbe.Signalled)
        {
            if (limit.Elapsed.TotalSeconds > GiveUpSeconds)
            {
                Console.Error.WriteLine("the content never signalled the end of loading");
                return 1;
            }
            loop.RunFrame();
        }
        Console.Out.WriteLine(SignalLine);
        Console.Out.Flush();
        return 0;
    }
}
