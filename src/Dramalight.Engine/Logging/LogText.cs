namespace Dramalight.Engine;

/// <summary>Outside text (saved names, file keys, links) as it may stand in one log line.</summary>
public static class LogText
{
    /// <summary>Control characters (line breaks above all, which would forge a line) shown as '?', long text cut.</summary>
    public static string Printable(string? text, int maxLength = 200)
    {
        if (text == null) return "(null)";
        var chars = new char[Math.Min(text.Length, maxLength)];
        for (int i = 0; i < chars.Length; i++) chars[i] = char.IsControl(text[i]) ? '?' : text[i];
        var shown = new string(chars);
        return text.Length > maxLength ? shown + "..." : shown;
    }
}
