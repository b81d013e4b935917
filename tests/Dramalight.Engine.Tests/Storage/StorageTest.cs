/*
 * Gives a test its own GUID-named temp folder: the Folder initializer picks the path before the
 * constructor body creates it, and Dispose deletes it after resetting the runtime a second time.
 */
namespace Dramalight.Engine.Tests.Storage;

/// <summary>A clean runtime, a quiet console and a fresh folder for one test's files, removed afterwards.</summary>
public abstract class StorageTest : IDisposable
{
    protected StorageTest()
    {
        Runtime.Reset();
        Debug.SetConsole(false);
        Directory.CreateDirectory(Folder);
    }

    protected string Folder { get; } = Path.Combine(Path.GetTempPath(), "dramalight-tests", $"storage-{Guid.NewGuid():N}");

    protected string InFolder(string name) => Path.Combine(Folder, name);

    protected string[] FolderEntries() => Directory.GetFileSystemEntries(Folder).Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        Runtime.Reset();
        Debug.SetConsole(true);
        // A file still held open leaves the folder behind instead of failing the test.
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
