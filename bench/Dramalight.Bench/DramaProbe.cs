using System.Diagnostics;
using System.Globalization;

namespace Dramalight.Bench;

/// <summary>
/// "--drama-probe": one whole-drama playthrough (<see cref="DramaPlaythrough"/>) in this process, printing its
/// wall time, frames, the frame median, 99th percentile and slowest frame, and the peak memory. A run takes
/// several seconds, too long for the benchmark runner's in-process jobs, so it is a probe of its own:
/// <c>dotnet run -c Release --project bench/Dramalight.Bench -- --drama-probe</c>.
/// </summary>
public static class DramaProbe
{
    public const string Flag = "--drama-probe";

    public static int Run(string[] args)
    {
        using var run = new DramaPlaythrough();
        run.Run();
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var ms = run.FrameMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Larkspire, whole drama: {run.Episodes} episodes, {ms.Length} frames ({ms.Length / 60.0:0} s of play) in {run.Wall.TotalSeconds:0.0} s; " +
            $"frame median {run.Median:0.000} ms, 99th percentile {run.Percentile(0.99):0.000} ms, slowest {ms.Max():0.0} ms; " +
            $"peak managed heap {run.PeakManagedBytes / 1048576.0:0} MiB, peak working set {process.PeakWorkingSet64 / 1048576.0:0} MiB"));
        return 0;
    }
}
