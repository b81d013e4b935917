using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Dramalight.Bench.BenchMarker).Assembly).Run(args);

namespace Dramalight.Bench
{
    /// <summary>Marks this assembly for the benchmark switcher.</summary>
    public static class BenchMarker { }
}
