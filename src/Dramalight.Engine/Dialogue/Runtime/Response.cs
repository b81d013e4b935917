namespace Dramalight.Engine;

/// <summary>An answer the player may choose: the entry it leads to and its button text in the current language.</summary>
public sealed class Response
{
    internal Response(DialogueEntry destinationEntry, string formattedText)
    {
        this.destinationEntry = destinationEntry;
        this.formattedText = formattedText;
    }

    /// <summary>The answer's own entry; the game reads its fields ("Gem", "RV", "Favorability").</summary>
    public readonly DialogueEntry destinationEntry;
    public readonly string formattedText;

    public override string ToString() => formattedText;
}
