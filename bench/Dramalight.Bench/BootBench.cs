using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Dramalight.Bench;

/// <summary>
/// The game's start, from process start to the content's end-of-loading signal. Each measurement starts
/// a new process (<see cref="BootProbe"/>) that boots the game headless on the real clock, on a fresh
/// data folder, with the shipped content and services, and says so on its output at the signal; the
/// measurement ends there, the process's exit is not counted. The episode templates
/// come with the next issues, so the content gets one stand-in template at the address of Larkspire's
/// first episode, whose root signals the end of loading when it is created (<see cref="EndOfLoadingProbe"/>).
/// The boot's own waits make up most of it: 0.5 s before the services, then their ready reports.
/// </summary>
[Config(typeof(InThisProcess))]
[MedianColumn, MinColumn, MaxColumn]
public class BootBench
{
    // Run from this program, not a generated copy, so the probe it starts is the same ahead-of-time
    // compiled Release build a player runs.
    sealed class InThisProcess : ManualConfig
    {
        public InThisProcess() => AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1)
            .WithWarmupCount(1).WithIterationCount(10).WithInvocationCount(1).WithToolchain(InProcessEmitToolchain.Instance));
    }

    const string FirstEpisode = "Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/Larkspire/TimelinePrefabs/Episode_01.prefab";

    string _root = "";
    string _content = "";
    string _data = "";
    Process? _probe;

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "dramalight-bench", $"boot-{Guid.NewGuid():N}");
        _content = Path.Combine(_root, "content");
        var shipped = Application.contentPath;
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_content, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var addressFile = Path.Combine(_content, "addresses.json");
        var catalogue = JsonNode.Parse(File.ReadAllText(addressFile),
            documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!;
        catalogue["addresses"]![FirstEpisode] = "Bench/Episode_01.json";
        File.WriteAllText(addressFile, catalogue.ToJsonString());
        Directory.CreateDirectory(Path.Combine(_content, "Bench"));
        File.WriteAllText(Path.Combine(_content, "Bench", "Episode_01.json"), JsonSerializer.Serialize(new
        {
            template = "Episode_01",
            root = new { name = "Episode_01", components = new[] { new { type = nameof(EndOfLoadingProbe) } } },
        }));
    }

    [IterationSetup]
    public void FreshDataFolder() => _data = Path.Combine(_root, $"data-{Guid.NewGuid():N}");

    [Benchmark]
    public void FromProcessStartToEndOfLoading()
    {
        _probe = Process.Start(ProbeStart()) ?? throw new InvalidOperationException("the probe process did not start");
        string? line;
        while ((line = _probe.StandardOutput.ReadLine()) != null)
            if (line == BootProbe.SignalLine) return;
        _probe.WaitForExit();
        throw new InvalidOperationException($"the probe ended without the signal ({_probe.ExitCode}): {_probe.StandardError.ReadToEnd()}");
    }

    [IterationCleanup]
    public void EndProbe()
    {
        if (_probe == null) return;
        _probe.WaitForExit();
        _probe.Dispose();
        _probe = null;
    }

    // This program's own launcher when it has one beside it, else the dotnet host.
    ProcessStartInfo ProbeStart()
    {
        var dll = typeof(BootProbe).Assembly.Location;
        var launcher = Path.ChangeExtension(dll, OperatingSystem.IsWindows() ? ".exe" : null);
        var start = File.Exists(launcher) ? new ProcessStartInfo(launcher) : new ProcessStartInfo("dotnet") { ArgumentList = { dll } };
        foreach (var arg in new[] { BootProbe.Flag, _content, _data }) start.ArgumentList.Add(arg);
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        return start;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }
}
