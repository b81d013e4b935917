/*
 * Starts the built launcher as a child process on a data folder under a new temporary root, and
 * judges it by its exit code, its console text and the bytes left on disk. Two tests need root on
 * Linux: they write a saved game with 77 gems from the test process, take the write rights away,
 * then run the game under another user id. The last test runs three games on one folder in a fixed
 * order: one that stays up, one that must be refused, and one after the first is killed. xUnit
 * makes a new instance for each test, so no two share a root, and the processes held by using end
 * before Dispose deletes it.
 */
namespace Dramalight.Tests.App;

/// <summary>The built game started as a player would start it: as a user without rights, and twice on one folder.</summary>
public sealed class GameProcessTests : IDisposable
{
    /// <summary>
    /// Serves as user id and group id alike: Start hands it to both --reuid and --regid, and Chown
    /// to both sides of the colon.
    /// </summary>
    const int Nobody = 65534;
    /// <summary>
    /// An upper limit, not a delay: the waits return as soon as the process ends or the awaited
    /// line shows.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly string _root = Path.Combine(Path.GetTempPath(), "dramalight-tests", $"process-{Guid.NewGuid():N}");

    public GameProcessTests() => Directory.CreateDirectory(_root);

    public void Dispose()
    {
        // A folder that cannot be deleted is left behind, so a failed cleanup does not turn a
        // passed test into a failed one.
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [SkippableFact]
    public void A_user_without_write_rights_gets_a_message_and_plays_the_saved_game_without_saving()
    {
        Skip.IfNot(GameProcess.LauncherExists, "the game's launcher is not beside the tests");
        // Root is needed because setpriv must change the user and group ids of the process it
        // starts.
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.UserName == "root" && File.Exists("/usr/bin/setpriv"),
            "needs root and setpriv to run the game as a user without rights");
        // The folder is root's (rwxr-xr-x): the other user may read it, not write it. It holds a saved game.
        string data = Path.Combine(_root, "data");
        Directory.CreateDirectory(data);
        // The mode goes on the root above the data folder: without the execute bit for others, the
        // game's user could not pass through it to reach the saved game at all.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(_root, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        // The using block ends the store before the snapshot below, so the bytes compared at the
        // end are the ones the game was given.
        using (var store = KeyValueStore.Open(Path.Combine(data, GameApp.StoreFileName), out _))
            store.SetText("PlayerData", JsonUtility.ToJson(new PlayerData { gemCount = 77 }));
        var before = File.ReadAllBytes(Path.Combine(data, GameApp.StoreFileName));

        // 240 frames at 1/60 s are 4 s of play. The count also makes the game end by itself, which
        // the wait below relies on.
        using var game = GameProcess.Start(["--headless", "--frames", "240", "--data-dir", data], asUser: Nobody);

        // Must come before the other checks: ExitCode throws while the process runs, and the
        // output is complete only once WaitForExit has drained both streams.
        Assert.True(game.WaitForExit(Patience), "the game did not end: " + game.Output);
        Assert.Equal(0, game.ExitCode);
        Assert.Contains($"The data folder '{data}' cannot be written", game.Output, StringComparison.Ordinal);
        Assert.Contains("nothing you do will be saved", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", game.Output, StringComparison.Ordinal);
        // The 77 gems in the console show that the save was read, and that the game did not fall
        // back to a fresh player.
        Assert.Contains("\"gemCount\":77", game.Output, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(data, GameApp.StoreFileName)));
    }

    [SkippableFact]
    public void A_saved_game_the_user_may_read_but_not_write_is_played_with_a_message_and_left_as_it_was()
    {
        Skip.IfNot(GameProcess.LauncherExists, "the game's launcher is not beside the tests");
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.UserName == "root" && File.Exists("/usr/bin/setpriv"),
            "needs root and setpriv to run the game as a user without rights");
        // Not reached with a true condition after the skip above, but a plain check of this form
        // is what the platform analyzer accepts for the Unix file mode call below.
        if (!OperatingSystem.IsLinux()) return;
        // The user's own folder, but a saved game marked read-only (r--r--r--): root would write it anyway.
        string data = Path.Combine(_root, "data");
        Directory.CreateDirectory(data);
        string storePath = Path.Combine(data, GameApp.StoreFileName);
        using (var store = KeyValueStore.Open(storePath, out _))
            store.SetText("PlayerData", JsonUtility.ToJson(new PlayerData { gemCount = 77 }));
        // The order matters: the save is written first, then marked read-only, then given away.
        // The user ends up owning a folder it can write in, with one file in it that has no write
        // bit.
        File.SetUnixFileMode(storePath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Chown(data, Nobody);
        var before = File.ReadAllBytes(storePath);

        using var game = GameProcess.Start(["--headless", "--frames", "240", "--data-dir", data], asUser: Nobody);

        Assert.True(game.WaitForExit(Patience), "the game did not end: " + game.Output);
        Assert.Equal(0, game.ExitCode);
        // Here the folder can be written, so the message must name the file as the obstacle,
        // unlike the folder message of the test above.
        Assert.Contains("the file is read-only", game.Output, StringComparison.Ordinal);
        Assert.Contains("will not be saved", game.Output, StringComparison.Ordinal);
        // Together with the message above, this tells a game that knew beforehand it could not
        // save from one that tried and failed.
        Assert.DoesNotContain("could not write", game.Output, StringComparison.Ordinal);
        Assert.Contains("\"gemCount\":77", game.Output, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(storePath));
    }

    /// <summary>
    /// Changes the folder and all it holds, and returns only when chown has ended, so the game does
    /// not start on half-changed ownership.
    /// </summary>
    static void Chown(string folder, int user)
    {
        using var chown = System.Diagnostics.Process.Start("chown", ["-R", $"{user}:{user}", folder]);
        chown.WaitForExit();
    }

    [SkippableFact]
    public void A_second_game_on_the_same_folder_says_so_and_ends_while_the_first_plays_on()
    {
        Skip.IfNot(GameProcess.LauncherExists, "the game's launcher is not beside the tests");
        string data = Path.Combine(_root, "data");

        // Without --frames this game has no set end, so it still holds the folder while the second
        // one starts.
        using var first = GameProcess.Start(["--headless", "--data-dir", data]);
        // The second game is refused without printing this line, so once it shows, the first is
        // past the folder check and the second cannot win the race.
        Assert.True(first.WaitForLine("Dramalight starting", Patience), "the first game did not start: " + first.Output);

        using (var second = GameProcess.Start(["--headless", "--frames", "60", "--data-dir", data]))
        {
            Assert.True(second.WaitForExit(Patience), "the second game did not end: " + second.Output);
            Assert.Equal(GameApp.FolderInUseExitCode, second.ExitCode);
            Assert.Contains($"Dramalight is already running with the data folder '{data}'", second.Output, StringComparison.Ordinal);
            Assert.DoesNotContain("Dramalight starting", second.Output, StringComparison.Ordinal);
        }
        // A zero wait only asks: false means the first game is still running after the second was
        // turned away.
        Assert.False(first.WaitForExit(TimeSpan.Zero), "the first game ended: " + first.Output);

        // Killed, the first game leaves its lock file behind, but not its lock.
        first.Dispose();
        // Dispose has killed the first game and waited for its end, so the folder is free by now.
        // The using on the first game disposes it again at the end, which its own guard turns into
        // a no-op.
        using var third = GameProcess.Start(["--headless", "--frames", "60", "--data-dir", data]);
        Assert.True(third.WaitForExit(Patience), "the third game did not end: " + third.Output);
        Assert.Equal(0, third.ExitCode);
        Assert.DoesNotContain("already running", third.Output, StringComparison.Ordinal);
    }
}
