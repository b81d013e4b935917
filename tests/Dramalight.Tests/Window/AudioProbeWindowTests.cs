using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.App;

namespace Dramalight.Tests.Window;

/// <summary>The game opened in a window says in at most one line whether it has sound (skipped without a display).</summary>
public sealed class AudioProbeWindowTests : WindowTest
{
    [SkippableFact]
    public void The_window_game_reports_the_audio_device_in_one_line_without_the_sound_librarys_own_errors()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Skip.IfNot(GameProcess.LauncherExists, "the game's launcher is not beside the tests");
        using var game = GameProcess.Start(["--frames", "5", "--data-dir", _dir]);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(90)), "the game did not stop after its frames: " + game.Output);
        string output = game.Output;

        Assert.Equal(0, game.ExitCode);
        Assert.Contains("Dramalight starting", output, StringComparison.Ordinal);
        Assert.DoesNotContain("ALSA lib", output, StringComparison.Ordinal);
        var lines = output.Split('\n');
        Assert.True(lines.Count(l => l.Contains("audio", StringComparison.OrdinalIgnoreCase)) <= 1, "more than one line about audio:\n" + output);
        // Every line is the game's own log, none a library's.
        Assert.True(lines.All(l => l.Length == 0 || l.StartsWith('[')), "lines not from the game's log:\n" + output);
    }
}
