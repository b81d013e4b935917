namespace Dramalight;

/// <summary>The folder work shared by <see cref="ManagementTool"/> and <see cref="IOUtil"/>.</summary>
static class FolderTools
{
    public const string MetaExtension = ".meta";

    /// <summary>Copies every file not yet in <paramref name="target"/> (".meta" files excepted), sub-folders too; the first error ends the copy.</summary>
    public static void Copy(string source, string target)
    {
        try { CopyInto(source, target); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError(ex.Message);
        }
    }

    static void CopyInto(string source, string target)
    {
        if (!Directory.Exists(target)) Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(source))
        {
            string name = Path.GetFileName(file);
            if (Path.GetExtension(file) == MetaExtension) continue;
            string to = target + "/" + name;
            if (File.Exists(to)) continue;
            File.Copy(file, to, overwrite: true);
        }
        foreach (var folder in Directory.GetDirectories(source))
            CopyInto(folder, target + "/" + Path.GetFileName(folder));
    }

    /// <summary>
    /// Deletes the folder with everything in it. True when it is gone (or never was); when something in
    /// it cannot be deleted the reason is logged and false is returned.
    /// </summary>
    public static bool Delete(string? path)
    {
        if (string.IsNullOrEmpty(path) || !Directory.Exists(path)) return true;
        try
        {
            Directory.Delete(path, recursive: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The folder '{LogText.Printable(path, 200)}' could not be deleted: {ex.Message}");
            return false;
        }
    }

    /// <summary>Files directly in the folder whose extension is exactly <paramref name="extension"/> (with its dot).</summary>
    public static string[] FilesWithExtension(string path, string extension)
    {
        if (!Directory.Exists(path)) return [];
        return Directory.GetFiles(path).Where(f => string.Equals(Path.GetExtension(f), extension, StringComparison.Ordinal)).ToArray();
    }
}
