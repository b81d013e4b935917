namespace Dramalight;

/// <summary>Folder helpers and two path helpers for tools.</summary>
public static class IOUtil
{
    public static void CreateDirectory(string path)
    {
        if (!Directory.Exists(path)) Directory.CreateDirectory(path);
    }

    /// <summary>Shows the folder in the file browser, creating it first when asked to; false when it is missing and not created.</summary>
    public static bool OpenDirectory(string path, bool isCreate)
    {
        if (!Directory.Exists(path))
        {
            if (!isCreate)
            {
                Debug.Log("路径不存在...\n" + path);
                return false;
            }
            Debug.Log("路径不存在,尝试创建...\n" + path);
            CreateDirectory(path);
        }
        return Application.OpenFolder(path);
    }

    public static void CopyDirectory(string source, string target) => FolderTools.Copy(source, target);

    public static bool DeleteDirectory(string path) => FolderTools.Delete(path);

    public static string[] GetFolderAllFilePath(string path, string extension) => FolderTools.FilesWithExtension(path, extension);

    /// <summary>The part of the path from its first "Assets" on; empty for an empty path or one without it.</summary>
    public static string GetAssetsPath(string? path)
    {
        if (string.IsNullOrEmpty(path)) return "";
        int at = path.IndexOf("Assets", StringComparison.Ordinal);
        return at < 0 ? "" : path[at..];
    }

    /// <summary>The path trimmed, with every backslash turned into "/".</summary>
    public static string GetRegularPath(string? path) => string.IsNullOrEmpty(path) ? "" : path.Trim().Replace('\\', '/');
}
