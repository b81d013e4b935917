using System.Diagnostics;
using Dramalight.Engine.RaylibBackend;

namespace Dramalight.Bench;

/// <summary>
/// What the window frame probes share: the shipped game booted in its real window from a fresh data
/// folder, and frames timed on the wall clock and the process's processor time in rounds that
/// alternate between the things compared, so a busy machine disturbs them alike. Each figure is given
/// as the median of the rounds and as the best round (a shared machine only ever adds time).
/// </summary>
public static class FrameTiming
{
    public const int Rounds = 7;

    /// <summary>Checks the usage (FLAG FRAMES), boots the game in its window and runs the probe's body.</summary>
    public static int InWindow(string[] args, string flag, Func<RaylibPlatform, GameLoop, int, int> body)
    {
        if (CannotRun(args, flag, out int frames) is { } refused) return refused;
        string data = Path.Combine(Path.GetTempPath(), $"dramalight{flag[1..]}-{Guid.NewGuid():N}");
        Dramalight.Engine.Debug.SetConsole(false);
        using var window = new RaylibPlatform();
        try
        {
            GameApp.Boot(new GameOptions { DataDir = data }, window);
            return body(window, new GameLoop(window), frames);
        }
        finally
        {
            Runtime.Quit();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    /// <summary>Reads the usage (FLAG FRAMES) and looks for a display: the exit code when the probe cannot run, else null.</summary>
    public static int? CannotRun(string[] args, string flag, out int frames)
    {
        if (args.Length != 2 || !int.TryParse(args[1], out frames) || frames < 1)
        {
            frames = 0;
            Console.Error.WriteLine($"usage: {flag} FRAMES");
            return 2;
        }
        if (!RaylibPlatform.CanOpenWindow(out string why))
        {
            Console.Error.WriteLine("no window: " + why);
            return 1;
        }
        return null;
    }

    /// <summary>Runs the loop until <paramref name="done"/> holds, or says <paramref name="failure"/> after 90 s.</summary>
    public static bool Until(GameLoop loop, Func<bool> done, string failure)
    {
        var limit = Stopwatch.StartNew();
        while (!done())
        {
            if (limit.Elapsed.TotalSeconds > 90) { Console.Error.WriteLine(failure); return false; }
            loop.RunFrame();
        }
        return true;
    }

    /// <summary>Times each frame action <paramref name="frames"/> times a round, the actions in turn each round.</summary>
    public static (double Wall, double Cpu, double BestWall, double BestCpu)[] Alternate(int frames, params Action[] actions)
    {
        var rounds = actions.Select(_ => new List<(double Wall, double Cpu)>()).ToArray();
        for (int r = 0; r < Rounds; r++)
            for (int i = 0; i < actions.Length; i++) rounds[i].Add(Time(frames, actions[i]));
        return rounds.Select(Summary).ToArray();
    }

    /// <summary>The game's frame against the bare program's, printed with their ratio.</summary>
    public static void Compare(int frames, Action game, Action bare)
    {
        var t = Alternate(frames, game, bare);
        var (g, b) = (t[0], t[1]);
        Console.WriteLine($"game frame:  {g.Wall:0.000} ms wall, {g.Cpu:0.000} ms processor (median of {Rounds} rounds of {frames}; best {g.BestWall:0.000} wall, {g.BestCpu:0.000} processor)");
        Console.WriteLine($"bare Raylib: {b.Wall:0.000} ms wall, {b.Cpu:0.000} ms processor (best {b.BestWall:0.000} wall, {b.BestCpu:0.000} processor)");
        Console.WriteLine($"ratio:       {g.Wall / b.Wall:0.00}x wall, {g.Cpu / b.Cpu:0.00}x processor (best rounds {g.BestWall / b.BestWall:0.00}x wall, {g.BestCpu / b.BestCpu:0.00}x processor)");
    }

    static (double Wall, double Cpu) Time(int frames, Action frame)
    {
        using var self = Process.GetCurrentProcess();
        var cpu = self.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        double wall = watch.Elapsed.TotalMilliseconds / frames;
        self.Refresh();
        return (wall, (self.TotalProcessorTime - cpu).TotalMilliseconds / frames);
    }

    static (double Wall, double Cpu, double BestWall, double BestCpu) Summary(List<(double Wall, double Cpu)> rounds)
    {
        var walls = rounds.Select(r => r.Wall).Order().ToList();
        var cpus = rounds.Select(r => r.Cpu).Order().ToList();
        return (walls[walls.Count / 2], cpus[cpus.Count / 2], walls[0], cpus[0]);
    }
}
