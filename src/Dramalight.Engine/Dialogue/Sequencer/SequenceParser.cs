/*
 * Turns the text of a sequence into command names and parameter lists for Sequencer.Play. Parse
 * cuts the text at semicolons, checks each piece for the Name(...) form, then cuts the inside of
 * the parentheses at commas with the same Split and strips the quotes. No command is looked up or
 * run here, so a well-formed but unknown name passes.
 */
namespace Dramalight.Engine;

/// <summary>
/// Splits a sequence ("Command(arg1, arg2); Other()") into commands. Parameters are trimmed; a
/// parameter in single or double quotes keeps its commas, semicolons and spaces.
/// </summary>
internal static class SequenceParser
{
    public readonly record struct Parsed(string Name, string[] Parameters);

    /// <summary>The commands in order; each malformed one is reported through <paramref name="error"/> and left out.</summary>
    public static List<Parsed> Parse(string? sequence, Action<string> error)
    {
        var result = new List<Parsed>();
        if (string.IsNullOrWhiteSpace(sequence)) return result;
        foreach (var part in Split(sequence, ';'))
        {
            var text = part.Trim();
            if (text.Length == 0) continue;
            int open = text.IndexOf('(', StringComparison.Ordinal);
            // The first '(' needs a name before it and the piece must end in ')': "Foo", "(x)" and
            // "Foo(x) y" are all reported.
            if (open <= 0 || text[^1] != ')')
            {
                error($"'{text}' is not a command; write Name(parameters)");
                continue;
            }
            var name = text[..open].Trim();
            if (!IsName(name))
            {
                error($"'{name}' is not a command name");
                continue;
            }
            var inner = text[(open + 1)..^1];
            // Blank parentheses give no parameters, while "x," gives two, the second empty.
            var parameters = inner.Trim().Length == 0 ? [] : Split(inner, ',').Select(Unquote).ToArray();
            result.Add(new Parsed(name, parameters));
        }
        return result;
    }

    static bool IsName(string name) =>
        name.Length > 0 && (char.IsLetter(name[0]) || name[0] == '_') && name.All(c => char.IsLetterOrDigit(c) || c == '_');

    static string Unquote(string parameter)
    {
        var p = parameter.Trim();
        // Trimming came first, so spaces inside the quotes survive; the length check keeps a lone
        // quote from being sliced as a pair.
        if (p.Length >= 2 && (p[0] == '"' || p[0] == '\'') && p[^1] == p[0]) return p[1..^1];
        return p;
    }

    /// <summary>Splits at <paramref name="separator"/> outside quotes and, for ';', outside parentheses.</summary>
    static List<string> Split(string text, char separator)
    {
        var parts = new List<string>();
        int depth = 0, start = 0;
        char quote = '\0';
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (quote != '\0') { if (c == quote) quote = '\0'; continue; }
            switch (c)
            {
                case '"' or '\'': quote = c; break;
                case '(': depth++; break;
                // Stopping at 0 lets a semicolon after a stray ')' still split.
                case ')': depth = Math.Max(0, depth - 1); break;
                default:
                    // Commas split at any depth: "g(a,b)" as a parameter list gives "g(a" and "b)"
                    // unless it is quoted.
                    if (c == separator && (separator != ';' || depth == 0))
                    {
                        parts.Add(text[start..i]);
                        start = i + 1;
                    }
                    break;
            }
        }
        parts.Add(text[start..]);
        return parts;
    }
}
