namespace Dramalight;

/// <summary>The statics of the episode player: cleared with the game's, and the sequencer command registered again.</summary>
internal static class StoryStatics
{
    internal static void Reset()
    {
        PlotPromptPanel.Reset();
        CreateRenderTexture.Reset();
        // The engine's reset forgets sequencer commands; conversations call this one by name.
        SequencerCommandSetTimelineActor.Register();
    }
}
