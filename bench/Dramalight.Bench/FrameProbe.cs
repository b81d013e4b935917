using System.Diagnostics;

namespace Dramalight.Bench;

/// <summary>
/// The frame benchmark's UI run for a number of frames in one process, for a profiler or perf stat:
/// "--frame-probe CONTROLS FRAMES" prints the fastest and the median of ten batches' mean frame, and their cost a
/// control (on a shared machine the fastest batch is the least disturbed).
/// </summary>
public static class FrameProbe
{
    public const string Flag = "--frame-probe";

    public static int Run(string[] args)
    {
        if (args.Length != 3 || !int.TryParse(args[1], out int controls) || !int.TryParse(args[2], out int frames) || controls < 5 || frames < 1)
        {
            Console.Error.WriteLine($"usage: {Flag} CONTROLS FRAMES");
            return 2;
        }
        var bench = new FrameBench { Controls = controls };
        bench.Setup();
        for (int i = 0; i < frames; i++) bench.HeadlessFrame();
        var batches = new double[10];
        for (int b = 0; b < batches.Length; b++)
        {
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++) bench.HeadlessFrame();
            batches[b] = watch.Elapsed.TotalMilliseconds * 1000 / frames;
        }
        Array.Sort(batches);
        double min = batches[0], median = batches[batches.Length / 2];
        Console.WriteLine($"{controls} controls: fastest {min:0.0} us a frame ({min / controls:0.000} us a control), median {median:0.0} us ({median / controls:0.000} us a control)");
        bench.Cleanup();
        return 0;
    }
}
