namespace GitDownloadAssets;

/// <summary>
/// A file name from a remote list is used only as a plain name inside the cache folder: letters, digits,
/// '-', '_' and '.', never empty, never only dots, never "..". Anything else is neither fetched nor read.
/// </summary>
public static class RemoteFileName
{
    const int MaxLength = 100;

    public static bool IsSafe(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength || name.Contains("..", StringComparison.Ordinal)) return false;
        if (name.All(c => c == '.')) return false;
        return name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');
    }
}
