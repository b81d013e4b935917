namespace Dramalight.Engine;

/// <summary>One command of a sequence as a handler receives it: its name, its parameters and the line it belongs to.</summary>
public sealed class SequencerCommand
{
    internal SequencerCommand(string name, IReadOnlyList<string> parameters, Transform? speaker, Transform? listener, DialogueEntry? entry)
    {
        this.name = name;
        this.parameters = parameters;
        this.speaker = speaker;
        this.listener = listener;
        this.entry = entry;
    }

    public readonly string name;
    public readonly IReadOnlyList<string> parameters;
    /// <summary>The scene objects of the conversation's actor and conversant, when the conversation was given them.</summary>
    public readonly Transform? speaker;
    public readonly Transform? listener;
    /// <summary>The entry whose line started the sequence (null when played outside a conversation).</summary>
    public readonly DialogueEntry? entry;

    /// <summary>The parameter at <paramref name="index"/>, or <paramref name="defaultValue"/> when there are fewer.</summary>
    public string GetParameter(int index, string defaultValue = "") =>
        index >= 0 && index < parameters.Count ? parameters[index] : defaultValue;

    public override string ToString() => $"{name}({string.Join(", ", parameters)})";
}
