using System.Diagnostics;
using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.Support;

namespace Dramalight.Bench;

/// <summary>
/// The shipped game in its real window from a fresh data folder, played episode after episode by the
/// same driver the road tests use (presses go straight to the controls; the rating prompt, whose stars
/// answer only the pointer, is kept on a screenshot and closed). It prints the process's resident memory
/// with the window just open (the graphics stack's own share), after the boot and after each episode,
/// then the largest mappings, and keeps a screenshot of each episode's first menu and end panel.
/// Run under a display: xvfb-run -a dotnet run -c Release --project bench/Dramalight.Bench -- --window-road 8 shots
/// </summary>
public static class WindowRoadProbe
{
    public const string Flag = "--window-road";

    public static int Run(string[] args)
    {
        if (args.Length != 3 || !int.TryParse(args[1], out int episodes) || episodes < 1)
        {
            Console.Error.WriteLine($"usage: {Flag} EPISODES SHOT_DIR");
            return 2;
        }
        string shots = Path.GetFullPath(args[2]);
        Directory.CreateDirectory(shots);
        if (!RaylibPlatform.CanOpenWindow(out string why))
        {
            Console.Error.WriteLine("no window: " + why);
            return 1;
        }
        string data = Path.Combine(Path.GetTempPath(), $"dramalight-road-{Guid.NewGuid():N}");
        Dramalight.Engine.Debug.SetConsole(false);

        using var window = new RaylibPlatform();
        Report("window open", Stopwatch.StartNew());
        GameApp.Boot(new GameOptions { DataDir = data }, window);
        var loop = new GameLoop(window);
        // The rating prompt's stars answer the pointer only: it is kept on a screenshot and closed unanswered.
        var driver = new RoadDriver(loop.RunFrame, button => button.onClick.Invoke(), _ =>
        {
            var prompt = Dramalight.AppStoreReview.AppStoreReviewManager.appStoreReviewPanel!;
            for (int i = 0; i < 40; i++) loop.RunFrame();
            window.SaveScreenshot(Path.Combine(shots, "rating.png"));
            prompt.scoringPanel!.isClick = false;
            prompt.Close();
        });
        driver.choose = buttons => buttons.FirstOrDefault(b => b is OrdinaryAnswerButton) ?? buttons[0];
        var watch = Stopwatch.StartNew();
        try
        {
            driver.Until(() => RoadDriver.Playing != null, 20_000, "the boot");
            Report("boot", watch);
            for (int n = 1; n <= episodes; n++)
            {
                string key = RoadDriver.Current!.epName;
                driver.Until(() => RoadDriver.Menu.Count > 0, 20_000, key + "'s first menu");
                loop.RunFrame();
                window.SaveScreenshot(Path.Combine(shots, $"{n:00}-{key}-menu.png"));
                driver.Until(() => UIManager.PanelIsOpen(PanelName.GameCompletedPanel) && UIManager.GetPanel(PanelName.GameCompletedPanel) is GameCompletedPanel { isClackButton: false }, 40_000, key);
                window.SaveScreenshot(Path.Combine(shots, $"{n:00}-{key}-end.png"));
                var last = RoadDriver.Current;
                // What the end panel leads to: the next episode, or the loading screen saying it is not in this version.
                driver.Until(() => RoadDriver.Playing is { } now && now != last
                    || UIManager.PanelIsOpen(PanelName.LoadingPanel) && UIManager.GetPanel(PanelName.LoadingPanel) is LoadingPanel { caption.Term: LoadAssetManager.UnavailableTerm },
                    40_000, key);
                string next = RoadDriver.Playing is { } playing && playing != last ? playing.epName : "no episode";
                if (n == episodes)
                {
                    for (int i = 0; i < 30; i++) loop.RunFrame();
                    window.SaveScreenshot(Path.Combine(shots, $"{n + 1:00}-after.png"));
                }
                Report($"episode {n} {key} played, {next} next", watch);
                Console.WriteLine("  window holds " + window.GpuUse());
                Held();
            }
        }
        catch (InvalidOperationException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return 1;
        }
        finally
        {
            Mappings();
            Hold();
            Runtime.Quit();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
        return 0;
    }

    /// <summary>Where the resident memory is: the largest mappings by file (the graphics driver's among them).</summary>
    internal static void Mappings()
    {
        var sizes = new Dictionary<string, long>();
        string current = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 5 && parts[0].Contains('-')) current = parts.Length >= 6 ? parts[5] : "[anon]";
            else if (parts.Length >= 2 && parts[0] == "Rss:") sizes[current] = sizes.GetValueOrDefault(current) + long.Parse(parts[1]);
        }
        foreach (var (k, v) in sizes.OrderByDescending(x => x.Value).Take(14)) Console.WriteLine($"  {v / 1024.0:0.0} MB {k}");
    }

    /// <summary>
    /// With DRAMALIGHT_HOLD=SECONDS the process waits before it closes the window, so a heap snapshot
    /// (dotnet-dump, or heaptrack stopped by a kill) sees what is held at the end.
    /// </summary>
    internal static void Hold()
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable("DRAMALIGHT_HOLD"), out int seconds) || seconds <= 0) return;
        Console.WriteLine($"holding pid {Environment.ProcessId} for {seconds} s");
        Console.Out.Flush();
        Thread.Sleep(seconds * 1000);
    }

    /// <summary>What the JIT has compiled so far: each method's code is mapped twice and stays for the run.</summary>
    internal static string Compiled() =>
        $"{System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled, {Mb(System.Runtime.JitInfo.GetCompiledILBytes())} MB of IL";

    static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// What the process keeps once both heaps have handed back what they can (the window's own trim, done at
    /// once): the figure above swings by ten megabytes with how long ago the last trim ran, this one does not.
    /// </summary>
    static void Held()
    {
        ManagedHeap.Trim();
        NativeHeap.Trim();
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"  held after a trim: resident {Mb(self.WorkingSet64)} MB (managed objects {Mb(GC.GetTotalMemory(false))} MB, committed {Mb(GC.GetGCMemoryInfo().TotalCommittedBytes)} MB)");
    }

    static void Report(string what, Stopwatch watch)
    {
        using var self = Process.GetCurrentProcess();
        var gc = GC.GetGCMemoryInfo();
        Console.WriteLine($"{what}: {watch.Elapsed.TotalSeconds:0} s, resident {Mb(self.WorkingSet64)} MB (managed heap {Mb(gc.HeapSizeBytes)} MB, committed {Mb(gc.TotalCommittedBytes)} MB; collections paused {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms in all, the last {gc.PauseDurations[0].TotalMilliseconds:0.0} ms; {Mb(GC.GetTotalAllocatedBytes())} MB allocated, {GC.CollectionCount(2)} full collections; {Compiled()})");
    }
}
