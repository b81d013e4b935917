using BenchmarkDotNet.Attributes;
using Dramalight.Tests.Fixtures;

namespace Dramalight.Bench;

/// <summary>One headless frame of the fixture episode while its timeline and conversation run (lines, then the answer menu, over the lit set).</summary>
[MemoryDiagnoser]
[MedianColumn]
public class FixtureSceneBench
{
    string _dir = "";
    GameLoop _loop = null!;
    StoryFixtureScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Debug.SetConsole(false);
        _dir = Path.Combine(Path.GetTempPath(), $"dramalight-bench-{Guid.NewGuid():N}");
        Directory.CreateDirectory(_dir);
        Application.persistentDataPath = _dir;
        Application.isHeadless = true;
        _loop = new GameLoop(new HeadlessPlatform(1f / 60f));
        _scene = StoryFixtureScene.Open(_dir, _loop.RunFrame);
        // Into the conversation: a line is up and the close shot has blended in. From there the measured
        // frames play the rest: the lines, then the answer menu over the timeline held on its last frame.
        while (_scene.Player.time < 7) _loop.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _scene.Dispose();
        Runtime.Reset();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Benchmark]
    public void FixtureSceneFrame() => _loop.RunFrame();
}
