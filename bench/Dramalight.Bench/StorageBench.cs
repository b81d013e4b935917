using System.Text;
using BenchmarkDotNet.Attributes;

namespace Dramalight.Bench;

/// <summary>A save: one record's JSON (about 6 KB, the size of a full player record) written durably.</summary>
[MemoryDiagnoser]
public class StorageBench
{
    string _dir = "";
    KeyValueStore _store = null!;
    string[] _texts = [];
    int _next;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), $"dramalight-bench-{Guid.NewGuid():N}");
        _store = KeyValueStore.Open(Path.Combine(_dir, "store.db"), out _);
        // Two different texts in turn, so every set really changes the stored value.
        _texts = [SixKilobytes('a'), SixKilobytes('k')];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    [Benchmark]
    public void DurableSetString6K() => _store.SetString("PlayerData", _texts[_next++ & 1]);

    static string SixKilobytes(char first)
    {
        var sb = new StringBuilder(6144);
        for (int i = 0; sb.Length < 6144; i++) sb.Append((char)(first + i % 16)).Append(i);
        return sb.ToString(0, 6144);
    }
}
