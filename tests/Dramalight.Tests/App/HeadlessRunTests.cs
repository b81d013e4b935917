/*
 * Checks the headless run at three levels: the parsing of --frames alone, the host and loop booted
 * inside the test process, and the launcher run as its own process. The in-process test changes
 * static engine state, so the constructor and Dispose both call Runtime.Reset, and Dispose turns
 * the console back on. The launcher tests wait for the process to end before they read its exit
 * code and output. Frame counts are play time at 1/60 s each, unrelated to the real-time limits on
 * the waits.
 */
namespace Dramalight.Tests.App;

/// <summary>
/// The game's headless run (<c>--headless</c>): the fake clock's fixed step, so N frames are N/60 s of
/// play on any machine, and the options that count frames and take screenshots.
/// </summary>
public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// Covers values below 1 and text that is no whole number; AtMost covers whole numbers above
    /// int.MaxValue.
    /// </summary>
    const string AtLeastOne = "--frames needs a whole number of at least 1";
    const string AtMost = "--frames takes at most 2147483647 frames";

    readonly string _dir = Path.Combine(Path.GetTempPath(), "dramalight-tests", $"headless-run-{Guid.NewGuid():N}");

    /// <summary>
    /// The engine's state is static, so whatever an earlier test left in this process is cleared
    /// before each test.
    /// </summary>
    public HeadlessRunTests() => Runtime.Reset();

    public void Dispose()
    {
        Runtime.Reset();
        Debug.SetConsole(true);
        // The parsing cases never create the folder; deleting it then throws
        // DirectoryNotFoundException, which is an IOException and is swallowed here.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// The sign counts before the size: -99999999999 does not fit an int either, yet gets the
    /// message for too small. 2147483647 is the last value accepted, and 2147483648, one more, gets
    /// the one for too large.
    /// </summary>
    [Theory]
    [InlineData("1", 1, null)]
    [InlineData("600", 600, null)]
    [InlineData("2147483647", int.MaxValue, null)]
    [InlineData("0", null, AtLeastOne)]
    [InlineData("-5", null, AtLeastOne)]
    [InlineData("-99999999999", null, AtLeastOne)]
    [InlineData("1.5", null, AtLeastOne)]
    [InlineData("ten", null, AtLeastOne)]
    [InlineData("", null, AtLeastOne)]
    [InlineData("2147483648", null, AtMost)]
    [InlineData("99999999999", null, AtMost)]
    [InlineData("999999999999999999999999999999", null, AtMost)]
    public void A_frame_count_is_read_or_refused_with_a_message_that_fits_it(string value, int? frames, string? message)
    {
        // A refused value gives null options, so options?.Frames is null and matches the null in
        // the case's second column.
        var options = GameOptions.Parse(new[] { "--headless", "--frames", value }, out var error);
        Assert.Equal(message, error);
        Assert.Equal(frames, options?.Frames);
    }

    [Fact]
    public void The_headless_host_plays_on_the_fake_clock_so_600_frames_are_ten_seconds_and_the_boot_is_over()
    {
        Debug.SetConsole(false);
        var host = GameApp.HeadlessHost();
        Assert.False(host.RealClock);
        Assert.Equal(1f / 60f, host.FrameStep);
        GameApp.Boot(new GameOptions { DataDir = _dir, Headless = true }, host);
        var loop = new GameLoop(host);

        // No waiting on real time in between: the content's file reads take no time of play.
        Assert.Equal(600, loop.Run(600));

        // 600 steps of 1/60 s add up to 10 s; the comparison is to three decimals because a sum of
        // float steps need not land exactly on 10.
        Assert.Equal(10f, Time.unscaledTime, 3);
        // The loading panel being gone is the sign that the boot is over; the two checks below
        // show that the episode has taken its place.
        Assert.Null(EngineObject.FindObjectOfType<InitLoadingPanel>());
        Assert.True(UIManager.PanelIsOpen(PanelName.CurrencyPanel), "the first episode is not up after 10 s of play");
        Assert.NotNull(EngineObject.FindObjectOfType<EpisodeController>());
    }

    [SkippableFact]
    public void A_headless_run_with_a_screenshot_plays_its_frames_and_says_once_that_it_takes_none()
    {
        Skip.IfNot(GameProcess.LauncherExists, "the game's launcher is not beside the tests");
        string shot = Path.Combine(_dir, "shot.png");
        using var game = GameProcess.Start(["--headless", "--frames", "600", "--data-dir", _dir, "--screenshot", shot]);
        // The 90 s are real time and only a ceiling; the game's own 10 s of play come from 600 /
        // 60.
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(90)), "the game did not stop after its frames: " + game.Output);
        string output = game.Output;

        Assert.Equal(0, game.ExitCode);
        Assert.Contains("Stopped after 600 frames, 10.0 s of play", output, StringComparison.Ordinal);
        // The first episode has started: the boot is over well within ten seconds of play.
        Assert.Contains("progression status=Start, progression01=Larkspire", output, StringComparison.Ordinal);
        // Keeps each line that mentions a screenshot in any letter case, so Assert.Single fails
        // both when the warning is missing and when it is repeated. Splitting at the line feed
        // leaves a carriage return on Windows, hence the TrimEnd.
        var said = output.Split('\n').Where(l => l.Contains("screenshot", StringComparison.OrdinalIgnoreCase)).ToArray();
        Assert.Equal($"[WARNING] No screenshot will be taken: the headless host draws nothing (--screenshot {shot})", Assert.Single(said).TrimEnd('\r'));
        Assert.False(File.Exists(shot));
    }

    [SkippableFact]
    public void With_autoplay_the_current_drama_plays_itself_from_the_command_line_episode_after_episode()
    {
        // The option is checked before the skip, so these two lines run even where no launcher is
        // present.
        Assert.True(GameOptions.Parse(["--autoplay"], out _)!.Autoplay);
        Assert.False(GameOptions.Parse([], out _)!.Autoplay);
        Skip.IfNot(GameProcess.LauncherExists, "the game's launcher is not beside the tests");
        // 200 s of play: the first episodes, their answers and their end panels, with nobody at the controls.
        using var game = GameProcess.Start(["--headless", "--autoplay", "--frames", "12000", "--data-dir", _dir]);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(90)), "the game did not stop after its frames: " + game.Output);
        string output = game.Output;

        Assert.Equal(0, game.ExitCode);
        Assert.Contains("Autoplay: the drama plays itself", output, StringComparison.Ordinal);
        Assert.Contains("EpisodePrefab=Episode_01", output, StringComparison.Ordinal);
        Assert.Contains("EpisodePrefab=Episode_02", output, StringComparison.Ordinal);
        // A click in the second episode shows that autoplay goes on answering there, beyond merely
        // loading it.
        Assert.Contains("DialogueClick:Larkspire:Episode_02", output, StringComparison.Ordinal);
        Assert.DoesNotContain("[ERROR]", output, StringComparison.Ordinal);
    }
}
