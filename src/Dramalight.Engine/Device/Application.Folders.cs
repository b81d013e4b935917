namespace Dramalight.Engine;

public static partial class Application
{
    static IFolderOpener _folderOpener = new SystemFolderOpener();

    /// <summary>Where folders are shown. Headless runs and tests set a <see cref="RecordingFolderOpener"/>.</summary>
    public static IFolderOpener FolderOpener
    {
        get => _folderOpener;
        set => _folderOpener = value ?? new SystemFolderOpener();
    }

    /// <summary>Shows an existing folder in the file browser; a failure to start it is logged.</summary>
    public static bool OpenFolder(string? folder)
    {
        if (string.IsNullOrEmpty(folder) || folder.Any(char.IsControl) || !Directory.Exists(folder))
        {
            Debug.LogError($"Refused to open the folder '{UrlCheck.Sanitise(folder)}': it is not an existing folder");
            return false;
        }
        try
        {
            _folderOpener.Open(Path.GetFullPath(folder));
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Debug.LogError($"The folder '{UrlCheck.Sanitise(folder)}' couldn't be opened: {ex.Message}");
            return false;
        }
    }

    internal static void ResetFolders() => _folderOpener = new SystemFolderOpener();
}
