namespace Dramalight.Engine;

/// <summary>
/// Builds what a frame draws, after the frame's logic: the 3D passes, then the UI. The same
/// pipeline runs headless, so frame preparation is measured and tested without a GPU.
/// </summary>
public static class FramePipeline
{
    static readonly List<(int Order, Action<DrawList> Build)> Builders = new();

    /// <summary>Adds a builder; lower orders draw first (3D scene 0, UI 100, overlays above).</summary>
    public static void AddBuilder(int order, Action<DrawList> build)
    {
        Builders.Add((order, build));
        Builders.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public static void Build(DrawList list)
    {
        list.Clear();
        foreach (var (_, build) in Builders)
        {
            try { build(list); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
    }

    internal static void Reset() => Builders.Clear();
}
