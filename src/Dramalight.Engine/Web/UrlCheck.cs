namespace Dramalight.Engine;

/// <summary>
/// The one gate for addresses that come from content or settings: absolute, a scheme from an allowed
/// list, a host, and no control characters (a line break in a link is never meant).
/// </summary>
internal static class UrlCheck
{
    const int MaxLogLength = 200;

    public static bool TryParse(string? text, ReadOnlySpan<string> schemes, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(text)) return false;
        foreach (char c in text)
            if (char.IsControl(c)) return false;
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        foreach (var scheme in schemes)
        {
            if (!string.Equals(parsed.Scheme, scheme, StringComparison.OrdinalIgnoreCase)) continue;
            uri = parsed;
            return true;
        }
        return false;
    }

    /// <summary>The text as it may appear in a log line: control characters shown as '?', long text cut.</summary>
    public static string Sanitise(string? text) => LogText.Printable(text, MaxLogLength);
}
