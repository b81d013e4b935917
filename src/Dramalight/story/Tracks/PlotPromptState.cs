namespace Dramalight;

/// <summary>What a caption clip does: show at its start and hide at its end, hide only, or show only.</summary>
public enum PlotPromptState
{
    OutIn = 0,
    Out = 1,
    In = 2,
}
