using System.Diagnostics;

namespace Dramalight.Engine.Tests.Hosting;

/// <summary>The headless host's clocks: the fake clock's fixed step, and the game's work on other threads taking no time of play.</summary>
public sealed class HeadlessPlatformTests : IDisposable
{
    public HeadlessPlatformTests() => Runtime.Reset();
    public void Dispose() => Runtime.Reset();

    /// <summary>Runs frames until the posted work has arrived on the main thread, or 10 s of real time pass.</summary>
    static int? FrameOfArrival(GameLoop loop, TimeSpan workTakes)
    {
        int? arrived = null;
        _ = BackgroundWork.Run(() =>
        {
            Thread.Sleep(workTakes);
            MainThread.Post(() => arrived = Time.frameCount);
        });
        var limit = Stopwatch.StartNew();
        while (arrived == null && limit.Elapsed < TimeSpan.FromSeconds(10)) loop.RunFrame();
        return arrived;
    }

    [Fact]
    public void A_frame_on_the_fake_clock_waits_for_work_on_the_pool_so_it_takes_no_time_of_play()
    {
        var loop = new GameLoop(new HeadlessPlatform { WaitsForWorkers = true });
        loop.Run(3);

        // A read that takes a while of real time comes back on the very next frame.
        Assert.Equal(4, FrameOfArrival(loop, TimeSpan.FromMilliseconds(300)));
        loop.Run(596);
        Assert.Equal(600, Time.frameCount);
        Assert.Equal(10f, Time.unscaledTime, 3);
        Assert.Equal(10f, Time.time, 3);
    }

    [Fact]
    public void Work_that_never_ends_stops_the_frames_waiting_once_and_they_go_on()
    {
        var platform = new HeadlessPlatform { WaitsForWorkers = true, WorkerPatience = TimeSpan.FromMilliseconds(200) };
        var loop = new GameLoop(platform);
        var release = new ManualResetEventSlim();
        _ = BackgroundWork.Run(() => release.Wait(TimeSpan.FromSeconds(20)));

        var watch = Stopwatch.StartNew();
        loop.Run(300);
        release.Set();

        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"300 frames took {watch.Elapsed.TotalSeconds:0.0} s");
        Assert.Equal(300, Time.frameCount);
        Assert.Equal(1, Debug.History.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("frames no longer wait", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_real_clock_stays_for_timing_the_game_itself()
    {
        var platform = new HeadlessPlatform(realClock: true);
        Assert.True(platform.RealClock);
        Assert.False(new HeadlessPlatform().RealClock);
        var loop = new GameLoop(platform);
        Thread.Sleep(50);
        loop.RunFrame();
        Assert.True(Time.unscaledTime >= 0.04f, $"{Time.unscaledTime} s after 50 ms");
    }
}
