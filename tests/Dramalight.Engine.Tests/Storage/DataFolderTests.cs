/*
 * Checks how the game claims its data folder and what it reports when it can't. A claim creates
 * the folder and holds a lock file open in it until Release, so a second game finds the folder in
 * use. The tests play that other game by opening the lock file themselves, and read the text for
 * the player from DataFolder.Problem.
 */
namespace Dramalight.Engine.Tests.Storage;

public sealed class DataFolderTests : StorageTest
{
    [Fact]
    public void The_folder_is_created_and_held_until_released()
    {
        string folder = InFolder("data");

        Assert.Equal(DataFolderState.Claimed, DataFolder.Claim(folder));
        // Claiming a folder this process already holds succeeds again and doesn't collide with its
        // own lock.
        Assert.Equal(DataFolderState.Claimed, DataFolder.Claim(folder));
        Assert.Throws<IOException>(() => new FileStream(Path.Combine(folder, DataFolder.LockFileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None));

        DataFolder.Release();
        // FileMode.Open needs an existing file, so this also shows that Release leaves the lock
        // file in place.
        using var free = new FileStream(Path.Combine(folder, DataFolder.LockFileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
    }

    [Fact]
    public void A_folder_another_game_holds_is_in_use_with_a_message()
    {
        string folder = InFolder("data");
        Directory.CreateDirectory(folder);
        // Stands in for the other game: no sharing is allowed, and it stays open until the test
        // ends. The folder must exist first, because opening a file doesn't create it.
        using var other = new FileStream(Path.Combine(folder, DataFolder.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

        Assert.Equal(DataFolderState.InUse, DataFolder.Claim(folder));
        Assert.Contains("already running", DataFolder.Problem, StringComparison.Ordinal);
        Assert.Contains(folder, DataFolder.Problem, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("file")]
    [InlineData("proc")]
    public void A_folder_that_cannot_be_created_is_not_writable_with_a_message(string where)
    {
        // Paths that even root cannot create: under a plain file, or in /proc.
        string folder;
        if (where == "file")
        {
            File.WriteAllText(InFolder("plain"), "");
            folder = Path.Combine(InFolder("plain"), "data");
        }
        else folder = $"/proc/dramalight-{Guid.NewGuid():N}";
        // Without /proc this row has nothing to check and passes.
        if (where == "proc" && !Directory.Exists("/proc")) return;

        Assert.Equal(DataFolderState.NotWritable, DataFolder.Claim(folder));
        Assert.Contains("cannot be written", DataFolder.Problem, StringComparison.Ordinal);
        Assert.Contains("nothing you do will be saved", DataFolder.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_full_disk_makes_the_folder_not_writable_and_claiming_it_again_does_not_throw()
    {
        string folder = InFolder("full");
        using var disk = FullDisk.Mount(folder);
        // The mount can also fail for root, which gives null as well; the using accepts null.
        if (disk == null) return;

        // The game claims its folder before the window opens and again when it boots.
        Assert.Equal(DataFolderState.NotWritable, DataFolder.Claim(folder));
        Assert.Equal(DataFolderState.NotWritable, DataFolder.Claim(folder));
        Assert.Contains("nothing you do will be saved", DataFolder.Problem, StringComparison.Ordinal);
        DataFolder.Release();
    }
}
