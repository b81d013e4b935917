namespace Dramalight.Engine;

/// <summary>A character of a dialogue database. Player actors speak the answers of response menus.</summary>
public sealed class DialogueActor
{
    public int id;
    /// <summary>The default (English) name.</summary>
    public string name = "";
    public bool isPlayer;
    /// <summary>Translations of <see cref="name"/> by language code.</summary>
    public readonly LocalizedText localizedNames = new();

    public string GetLocalizedName(string? language)
    {
        var translated = localizedNames.Get(language);
        return translated.Length > 0 ? translated : name;
    }

    public override string ToString() => $"{name} ({id})";
}
