namespace Dramalight.Engine;

/// <summary>One named value on a dialogue entry ("Gem" = "20"). The game reads fields; the dialogue system never interprets them.</summary>
public sealed class DialogueField
{
    public DialogueField(string title, string value)
    {
        this.title = title ?? "";
        this.value = value ?? "";
    }

    public readonly string title;
    public readonly string value;

    public override string ToString() => $"{title}={value}";
}
