namespace Dramalight.Tests.Content;

/// <summary>The game types and the sequencer command the Larkspire content names (content/Dramas/Larkspire/README.md).</summary>
internal static class LarkspireGameTypes
{
    /// <summary>On each episode root; a content run puts <see cref="EpisodeStandIn"/> in their place.</summary>
    public static readonly string[] Components = ["EpisodeController", "AllTimelineController", "DialogueActionController", "TriggerMoreSeries"];
    public static readonly string[] Tracks = ["ObjectActiveTrack", "PlotPromptTrack", "VibrateTrack"];
    /// <summary>Captions open a panel, which a content run has not got; they are muted there.</summary>
    public const string CaptionTrack = "PlotPromptTrack";
    public const string SetActiveCommand = "SetActive";

    public static IEnumerable<string> All => Components.Concat(Tracks).Append(SetActiveCommand);
}
