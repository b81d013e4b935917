using BenchmarkDotNet.Attributes;
using Dramalight.Tests.Foundation.Data;

namespace Dramalight.Bench;

/// <summary>One full save (ad, game and player records) with a player record as after weeks of play.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveDataBench
{
    string _dataDir = "";

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Debug.SetConsole(false);
        _dataDir = Path.Combine(Path.GetTempPath(), "dramalight-bench", $"save-{Guid.NewGuid():N}");
        Directory.CreateDirectory(_dataDir);
        Application.persistentDataPath = _dataDir;
        // The real database file, as the game keeps it.
        PlayerPrefs.Open(Path.Combine(_dataDir, "store.db"));
        DataManager.Init();
        DataManager._playerData = SampleRecords.WeeksOfPlay();
    }

    [Benchmark]
    public void SaveData() => DataManager.SaveData();

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { }
    }
}
