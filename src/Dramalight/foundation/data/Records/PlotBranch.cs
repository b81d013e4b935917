namespace Dramalight;

/// <summary>The story branch a scene node belongs to.</summary>
public enum PlotBranch
{
    A = 0,
    B = 1,
    C = 2,
    D = 3,
}
