using System.Text.RegularExpressions;

namespace Dramalight.Tests.Content;

/// <summary>
/// Game types the Larkspire content names before the game has them (content/Dramas/Larkspire/README.md).
/// While a type is missing, the loader's "unknown type" error for it is expected and nothing else is;
/// once the game has the type, the loader resolves it and nothing is excused any more.
/// </summary>
internal static partial class PendingGameTypes
{
    public static readonly string[] Components = ["EpisodeController", "AllTimelineController", "DialogueActionController"];
    public static readonly string[] Tracks = ["ObjectActiveTrack", "PlotPromptTrack", "VibrateTrack"];

    public static IEnumerable<string> All => Components.Concat(Tracks);

    [GeneratedRegex(@"unknown (Component|TrackAsset) type '([A-Za-z_][A-Za-z0-9_]*)'")]
    private static partial Regex UnknownType();

    public static bool IsExcused(string error)
    {
        var match = UnknownType().Match(error);
        if (!match.Success) return false;
        bool component = match.Groups[1].Value == "Component";
        var name = match.Groups[2].Value;
        var names = component ? Components : Tracks;
        return names.Contains(name, StringComparer.Ordinal)
            && TypeRegistry.Find(name, component ? typeof(Component) : typeof(TrackAsset)) == null;
    }

    /// <summary>The errors that are not the expected ones.</summary>
    public static IEnumerable<string> Without(IEnumerable<string> errors) => errors.Where(e => !IsExcused(e));
}
