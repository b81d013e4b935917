namespace Dramalight.Engine;

/// <summary>
/// Builds what a frame draws, after the frame's logic: the 3D passes, then the UI. The same
/// pipeline runs headless, so frame preparation is measured and tested without a GPU.
/// </summary>
public static class FramePipeline
{
    static readonly List<(int Order, Action<DrawList> Build)> Builders = new();

    /// <summary>Adds a builder drawn after the engine's own 3D and UI stages; lower orders draw first.</summary>
    public static void AddBuilder(int order, Action<DrawList> build)
    {
        Builders.Add((order, build));
        Builders.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public static void Build(DrawList list)
    {
        list.Clear();
        Stage(SceneRenderer.Build, list);
        Stage(UiRenderer.Build, list);
        foreach (var (_, build) in Builders) Stage(build, list);
    }

    static void Stage(Action<DrawList> build, DrawList list)
    {
        try { build(list); }
        catch (Exception ex) { Debug.LogException(ex); }
    }

    internal static void Reset() => Builders.Clear();
}
