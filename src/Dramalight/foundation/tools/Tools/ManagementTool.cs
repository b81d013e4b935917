namespace Dramalight;

/// <summary>Small static helpers: numbers in texts, the pointer over a panel, phone or tablet, and folders.</summary>
public static class ManagementTool
{
    public enum FilePath
    {
        customPath = 0,
        dataPath = 1,
        persistentDataPath = 2,
        streamingAssetsPath = 3,
    }

    public const float TabletInches = 7.0f;

    /// <summary>The first run of decimal digits in the text as an integer; 0 (and an error) when there is none or it is too long.</summary>
    public static int ExtractNumber(string? input)
    {
        var text = input ?? "";
        int start = 0;
        while (start < text.Length && !char.IsAsciiDigit(text[start])) start++;
        if (start == text.Length)
        {
            Debug.LogError("No numbers found in the input string.");
            return 0;
        }
        int end = start;
        while (end < text.Length && char.IsAsciiDigit(text[end])) end++;
        if (int.TryParse(text.AsSpan(start, end - start), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int value))
            return value;
        Debug.LogError("Failed to convert extracted string to int.");
        return 0;
    }

    /// <summary>Whether the first touch is over a panel control; false with no touch.</summary>
    public static bool IsPointerOverUIObject()
    {
        if (Input.touchCount == 0) return false;
        var events = EventSystem.current;
        return events != null && events.IsPointerOverGameObject();
    }

    /// <summary>
    /// A screen of at least seven inches across is a tablet. A screen that does not report its density
    /// (0 dots per inch) has no known size and counts as a phone.
    /// </summary>
    public static bool IsPad() => IsPad(Screen.width, Screen.height, Screen.dpi);

    public static bool IsPad(int width, int height, float dpi)
    {
        if (!(dpi > 0) || !float.IsFinite(dpi))
        {
            Debug.LogError("这是一台安卓手机 (the screen's density is unknown)");
            return false;
        }
        double inches = Math.Sqrt((double)width * width + (double)height * height) / dpi;
        bool pad = inches >= TabletInches;
        Debug.LogError(pad ? "这是一台安卓平板" : "这是一台安卓手机");
        return pad;
    }

    /// <summary>Opens the chosen folder of the game (or <paramref name="path"/> for <see cref="FilePath.customPath"/>) in the file browser.</summary>
    public static void OpenDirectory(FilePath filePath, string? path = null)
    {
        string? folder = filePath switch
        {
            FilePath.dataPath => AppContext.BaseDirectory,
            FilePath.persistentDataPath => Application.persistentDataPath,
            FilePath.streamingAssetsPath => Application.contentPath,
            _ => path,
        };
        OpenDirectory(folder);
    }

    /// <summary>Opens an existing folder in the file browser; an empty path or a missing folder does nothing.</summary>
    public static void OpenDirectory(string? path)
    {
        if (string.IsNullOrEmpty(path) || !Directory.Exists(path)) return;
        Application.OpenFolder(path);
    }

    public static void CopyDirectory(string source, string target) => FolderTools.Copy(source, target);

    public static bool DeleteDirectory(string path) => FolderTools.Delete(path);

    public static string[] GetFolderAllFilePath(string path, string extension) => FolderTools.FilesWithExtension(path, extension);
}
