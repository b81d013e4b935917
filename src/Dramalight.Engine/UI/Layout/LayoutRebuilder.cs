namespace Dramalight.Engine;

/// <summary>Lays a subtree out now, for code that reads sizes in the same frame it changed the content.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        ArgumentNullException.ThrowIfNull(layoutRoot);
        (EventSystem.existing?.Frame.LayoutPass ?? new LayoutPass()).Run(layoutRoot);
    }
}
