using System.Globalization;

namespace Dramalight;

/// <summary>The entry fields the game reads from conversations, and how their numbers are read.</summary>
public static class DialogueFields
{
    /// <summary>On an answer's entry: its price in gems.</summary>
    public const string Gem = "Gem";
    /// <summary>On an answer's entry: a premium answer (the value is not read).</summary>
    public const string RV = "RV";
    /// <summary>On an answer's or a line's entry: the id of the character whose favorability rises.</summary>
    public const string Favorability = "Favorability";

    /// <summary>
    /// A whole number written as plain digits ("20", " 7 "). Signs, decimals, exponents and values
    /// past the largest int are not numbers here, so "-5" or "2.5" can never become a price.
    /// </summary>
    public static bool TryParseWholeNumber(string? text, out int value)
    {
        value = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        return int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }
}
