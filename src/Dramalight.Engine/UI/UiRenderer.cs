namespace Dramalight.Engine;

/// <summary>
/// Builds the UI part of a frame's draw list: every active canvas, laid out, in draw order.
/// Images become quads (sliced ones 9-slice commands), texts text commands with their laid-out runs,
/// masks a clip push and pop around their children. Colours carry the canvas groups' alpha;
/// nothing is sent for a graphic that is fully transparent.
/// </summary>
public static class UiRenderer
{
    public static void Build(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var system = EventSystem.existing;
        if (system == null) return;
        system.Frame.Rebuild();
        system.Frame.Emit(list);
    }
}
