namespace Dramalight.Engine;

/// <summary>
/// Runs the sequence strings of dialogue entries: each command is looked up by name among the
/// registered handlers and called with its parameters when its entry's line starts. An unknown or
/// malformed command is logged and skipped; the rest of the sequence still runs.
/// </summary>
public static class Sequencer
{
    static readonly Dictionary<string, Action<SequencerCommand>> Commands = NewTable();

    static Dictionary<string, Action<SequencerCommand>> NewTable() =>
        new(StringComparer.Ordinal) { [SetActiveCommand.Name] = SetActiveCommand.Run };

    /// <summary>Registers (or replaces) the handler of the command <paramref name="name"/>.</summary>
    public static void RegisterCommand(string name, Action<SequencerCommand> handler)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(handler);
        Commands[name] = handler;
    }

    public static bool UnregisterCommand(string name) => Commands.Remove(name);

    public static bool IsRegistered(string name) => Commands.ContainsKey(name);

    /// <summary>Runs every command of <paramref name="sequence"/> now; <paramref name="source"/> names the line in messages.</summary>
    public static void Play(string? sequence, Transform? speaker = null, Transform? listener = null, DialogueEntry? entry = null, string source = "")
    {
        var where = source.Length > 0 ? source : entry?.ToString() ?? "sequence";
        foreach (var parsed in SequenceParser.Parse(sequence, message => Debug.LogError($"Sequencer: {where}: {message}")))
        {
            if (!Commands.TryGetValue(parsed.Name, out var handler))
            {
                Debug.LogError($"Sequencer: {where}: unknown command '{parsed.Name}' skipped");
                continue;
            }
            var command = new SequencerCommand(parsed.Name, parsed.Parameters, speaker, listener, entry);
            try { handler(command); }
            catch (Exception ex) { Debug.LogError($"Sequencer: {where}: command {command} failed: {ex}"); }
        }
    }

    /// <summary>Back to the built-in commands only.</summary>
    internal static void Reset()
    {
        Commands.Clear();
        foreach (var (name, handler) in NewTable()) Commands[name] = handler;
    }
}
