namespace Dramalight;

/// <summary>A part of a panel that slides up into its authored place to open and back down to close.</summary>
public static class SlidingPart
{
    /// <summary>
    /// Takes the part's authored place as its open place, and the place <paramref name="lowered"/> units
    /// below it as its closed one; a missing part leaves both as they were.
    /// </summary>
    public static void ReadPlaces(RectTransform? part, float lowered, ref Vector2 open, ref Vector2 closed)
    {
        if (part == null) return;
        open = part.anchoredPosition;
        closed = open - new Vector2(0, lowered);
    }
}
