/*
 * Checks number extraction, the phone or tablet decision, folder deletion, copying, listing and
 * opening, and the path helpers. Most tests start a Harness named after themselves, build real
 * files under its DataDir and read what was logged from h.Errors. The folder and path tests go
 * through ManagementTool, IOUtil or both, so a change in either class can show up here.
 */
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Tools;

/// <summary>The static helpers: numbers in texts, phone or tablet, and the folder tools.</summary>
public sealed class ManagementToolTests
{
    /// <summary>
    /// Digits after the first run are left out: "Episode 12a3" gives 12, not 123. Both failures
    /// return 0, so the logged text is what sets them apart from a real 0. 99999999999 is above
    /// int.MaxValue (2147483647), so its digits are found but the conversion fails.
    /// </summary>
    [Theory]
    [InlineData("Episode 12a3", 12, null)]
    [InlineData("x7", 7, null)]
    [InlineData("no digits", 0, "No numbers found in the input string.")]
    [InlineData("", 0, "No numbers found in the input string.")]
    [InlineData("n99999999999", 0, "Failed to convert extracted string to int.")]
    public void ExtractNumber_reads_the_first_run_of_digits(string input, int expected, string? error)
    {
        using var h = Harness.Start(nameof(ExtractNumber_reads_the_first_run_of_digits));
        Assert.Equal(expected, ManagementTool.ExtractNumber(input));
        if (error == null) Assert.Empty(h.Errors);
        else Assert.Equal([error], h.Errors);
    }

    /// <summary>
    /// The diagonal of 1080 by 1920 is about 2203 pixels: 5.2 inches at 420 dpi and 7.3 inches at
    /// 300 dpi, one on either side of the limit. A density of 0 or NaN gives no usable size, and
    /// the answer is then a phone.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 420f, false, "这是一台安卓手机")]
    [InlineData(1080, 1920, 300f, true, "这是一台安卓平板")]
    [InlineData(1080, 1920, 0f, false, "这是一台安卓手机 (the screen's density is unknown)")]
    [InlineData(1080, 1920, float.NaN, false, "这是一台安卓手机 (the screen's density is unknown)")]
    public void A_screen_of_seven_inches_is_a_tablet_and_one_of_unknown_density_a_phone(int width, int height, float dpi, bool pad, string said)
    {
        using var h = Harness.Start(nameof(A_screen_of_seven_inches_is_a_tablet_and_one_of_unknown_density_a_phone));
        Assert.Equal(pad, ManagementTool.IsPad(width, height, dpi));
        // The verdict itself is logged as an error, so even an ordinary call leaves exactly one
        // line here.
        Assert.Equal([said], h.Errors);
    }

    [Fact]
    public void Deleting_a_folder_takes_its_files_and_sub_folders_and_a_folder_that_cannot_go_is_reported()
    {
        using var h = Harness.Start(nameof(Deleting_a_folder_takes_its_files_and_sub_folders_and_a_folder_that_cannot_go_is_reported));
        var root = Path.Combine(h.DataDir, "URLAssets");
        Directory.CreateDirectory(Path.Combine(root, "images", "deep"));
        File.WriteAllText(Path.Combine(root, "series.json"), "[]");
        File.WriteAllText(Path.Combine(root, "images", "deep", "a.png"), "x");
        Assert.True(ManagementTool.DeleteDirectory(root));
        Assert.False(Directory.Exists(root));
        // The folder is already gone at this point, so a missing folder counts as a successful
        // delete.
        Assert.True(IOUtil.DeleteDirectory(root));

        // Unix file modes do not apply on Windows, and root is not held back by them, so the
        // refused delete below could not be produced there.
        if (OperatingSystem.IsWindows() || Environment.UserName == "root") return;
        // A folder inside a folder that may not be written stays, and says why.
        var locked = Path.Combine(h.DataDir, "locked");
        Directory.CreateDirectory(Path.Combine(locked, "inner"));
        // On Unix, removing an entry needs write permission on its parent, so the lock goes on the
        // outer folder and not on "inner".
        File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // The finally block gives the write permission back even when an assert fails; without
        // that, "inner" could not be removed afterwards.
        try
        {
            Assert.False(ManagementTool.DeleteDirectory(Path.Combine(locked, "inner")));
            Assert.Contains(h.Errors, e => e.Contains("could not be deleted", StringComparison.Ordinal));
        }
        finally { File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute); }
    }

    [Fact]
    public void Copying_keeps_files_already_there_and_skips_meta_files_and_listing_matches_the_extension_exactly()
    {
        using var h = Harness.Start(nameof(Copying_keeps_files_already_there_and_skips_meta_files_and_listing_matches_the_extension_exactly));
        var from = Path.Combine(h.DataDir, "from");
        var to = Path.Combine(h.DataDir, "to");
        Directory.CreateDirectory(Path.Combine(from, "sub"));
        Directory.CreateDirectory(to);
        // a.json exists on both sides with different text, so its content after the copy tells
        // which one was kept.
        File.WriteAllText(Path.Combine(from, "a.json"), "new");
        File.WriteAllText(Path.Combine(from, "a.json.meta"), "meta");
        File.WriteAllText(Path.Combine(from, "b.JSON"), "upper");
        File.WriteAllText(Path.Combine(from, "sub", "c.json"), "c");
        File.WriteAllText(Path.Combine(to, "a.json"), "old");

        ManagementTool.CopyDirectory(from, to);
        Assert.Equal("old", File.ReadAllText(Path.Combine(to, "a.json")));
        Assert.False(File.Exists(Path.Combine(to, "a.json.meta")));
        Assert.Equal("c", File.ReadAllText(Path.Combine(to, "sub", "c.json")));
        // One path out of four files: a.json.meta has another extension, b.JSON differs in case,
        // and sub/c.json lies in a sub folder, which the listing does not enter.
        Assert.Equal([Path.Combine(from, "a.json")], ManagementTool.GetFolderAllFilePath(from, ".json"));

        // A source that is not there ends the copy with its message.
        IOUtil.CopyDirectory(Path.Combine(h.DataDir, "missing"), to);
        // Exactly one error also shows that the first copy logged nothing about the files it
        // skipped.
        Assert.Single(h.Errors);
    }

    [Fact]
    public void Opening_a_folder_hands_its_full_path_to_the_file_browser_as_it_stands_and_a_missing_one_is_not_opened()
    {
        using var h = Harness.Start(nameof(Opening_a_folder_hands_its_full_path_to_the_file_browser_as_it_stands_and_a_missing_one_is_not_opened));
        // Records the paths instead of opening a window, so they can be compared at the end.
        var opener = new RecordingFolderOpener();
        Application.FolderOpener = opener;
        // Spaces, a semicolon, $HOME, an ampersand and backticks all mean something to a shell, so
        // the path would arrive changed if it were put into a command line.
        var odd = Path.Combine(h.DataDir, "my saves; rm -rf $HOME & `echo`");
        Directory.CreateDirectory(odd);

        ManagementTool.OpenDirectory(ManagementTool.FilePath.customPath, odd);
        ManagementTool.OpenDirectory(ManagementTool.FilePath.persistentDataPath);
        ManagementTool.OpenDirectory(Path.Combine(h.DataDir, "not there"));
        ManagementTool.OpenDirectory("");
        // isCreate decides what happens to a missing folder: with false the call returns false and
        // opens nothing, with true the folder is made and then opened.
        Assert.False(IOUtil.OpenDirectory(Path.Combine(h.DataDir, "absent"), isCreate: false));
        Assert.True(IOUtil.OpenDirectory(Path.Combine(h.DataDir, "made"), isCreate: true));

        // Three of the six calls reach the opener, in call order; persistentDataPath resolves to
        // the harness's DataDir.
        Assert.Equal([Path.GetFullPath(odd), Path.GetFullPath(h.DataDir), Path.GetFullPath(Path.Combine(h.DataDir, "made"))], opener.Opened);
        Assert.True(Directory.Exists(Path.Combine(h.DataDir, "made")));
    }

    /// <summary>
    /// A path without an Assets folder gives an empty string, not the path itself, so callers can
    /// tell that it lies outside.
    /// </summary>
    [Theory]
    [InlineData(@"C:\Work\Game\Assets\Art\a.png", "Assets/Art/a.png")]
    [InlineData("", "")]
    [InlineData("/tmp/none", "")]
    public void The_path_helpers_give_the_part_from_Assets_with_forward_slashes(string path, string expected)
    {
        Assert.Equal(expected, IOUtil.GetRegularPath(IOUtil.GetAssetsPath(path)));
        // Surrounding spaces are trimmed as well as the backslashes turned.
        Assert.Equal("a/b/c", IOUtil.GetRegularPath(@"  a\b\c "));
    }
}
