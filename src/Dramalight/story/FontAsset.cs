namespace Dramalight;

/// <summary>
/// A caption font as content names it ({"asset": "Fonts/Caption"} or inline): the face of the
/// bundled sans family the text is drawn in.
/// </summary>
public sealed class FontAsset : ScriptableObject
{
    public bool bold;

    /// <summary>The caption as the text shows it in this face.</summary>
    public string Apply(string text) => bold && text.Length > 0 ? "<b>" + text + "</b>" : text;
}
