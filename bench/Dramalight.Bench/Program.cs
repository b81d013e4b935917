/*
 * Chooses what to run by comparing the first argument with one probe flag after another, and the
 * chosen probe's result becomes the exit code. With no arguments or an unknown first one, control
 * falls through to the benchmark switcher.
 */
using BenchmarkDotNet.Running;

// The boot benchmark starts this program again as its probe process.
if (args.Length > 0 && args[0] == Dramalight.Bench.BootProbe.Flag) return Dramalight.Bench.BootProbe.Run(args);
// The array is passed on whole, flag included, so a probe finds its own operands from args[1] on:
// "--window-road 8 shots" arrives as three entries.
if (args.Length > 0 && args[0] == Dramalight.Bench.WindowRoadProbe.Flag) return Dramalight.Bench.WindowRoadProbe.Run(args);
if (args.Length > 0 && args[0] == Dramalight.Bench.BareWindowProbe.Flag) return Dramalight.Bench.BareWindowProbe.Run(args);
if (args.Length > 0 && args[0] == Dramalight.Bench.WindowFrameProbe.Flag) return Dramalight.Bench.WindowFrameProbe.Run(args);
if (args.Length > 0 && args[0] == Dramalight.Bench.StageFrameProbe.Flag) return Dramalight.Bench.StageFrameProbe.Run(args);
if (args.Length > 0 && args[0] == Dramalight.Bench.HouseFrameProbe.Flag) return Dramalight.Bench.HouseFrameProbe.Run(args);
if (args.Length > 0 && args[0] == Dramalight.Bench.FrameProbe.Flag) return Dramalight.Bench.FrameProbe.Run(args);
if (args.Length > 0 && args[0] == Dramalight.Bench.DramaProbe.Flag) return Dramalight.Bench.DramaProbe.Run(args);
return Dramalight.Bench.BenchMarker.Run(args);

namespace Dramalight.Bench
{
    /// <summary>Marks this assembly for the benchmark switcher.</summary>
    public static class BenchMarker
    {
        public static int Run(string[] args)
        {
            // The benchmarks are looked up in the assembly that holds this class, so it has to
            // stay in their project.
            BenchmarkSwitcher.FromAssembly(typeof(BenchMarker).Assembly).Run(args);
            return 0;
        }
    }
}
