namespace Dramalight.Engine;

public enum RenderMode { ScreenSpaceOverlay, ScreenSpaceCamera }

/// <summary>
/// The root of a UI tree. A root canvas (no canvas above it) fills the whole 1080 x 1920 canvas.
/// Root canvases draw in order of render mode (camera canvases first, overlay on top), then
/// <see cref="sortingOrder"/>, then farther plane distance first, then the order they were enabled in.
/// A nested canvas draws inline with its parent unless it sets <see cref="overrideSorting"/>; then it
/// takes its own place in that order, unclipped by its parents' masks.
/// </summary>
public sealed class Canvas : MonoBehaviour
{
    RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    int _sortingOrder;
    bool _overrideSorting;
    float _planeDistance = 100f;

    // What orders the canvases is part of what the pointer hits: a change is a change of the UI's shape.
    public RenderMode renderMode { get => _renderMode; set { _renderMode = value; Runtime.HierarchyChanged(); } }
    public int sortingOrder { get => _sortingOrder; set { _sortingOrder = value; Runtime.HierarchyChanged(); } }
    public bool overrideSorting { get => _overrideSorting; set { _overrideSorting = value; Runtime.HierarchyChanged(); } }
    /// <summary>Distance from the interface camera (camera canvases): farther ones draw first.</summary>
    public float planeDistance { get => _planeDistance; set { _planeDistance = value; Runtime.HierarchyChanged(); } }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor => CanvasViewport.Scale;

    public bool isRootCanvas => FindParentCanvas() == null;

    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var p = FindParentCanvas(); p != null; p = p.FindParentCanvas()) c = p;
            return c;
        }
    }

    internal Canvas? FindParentCanvas()
    {
        for (var t = transform.parent; t != null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas c && !c.destroyed && c.enabled) return c;
        }
        return null;
    }

    /// <summary>Runs the layout of every canvas now (the UI also lays itself out before each draw and hit test).</summary>
    public static void ForceUpdateCanvases() => EventSystem.existing?.Frame.Layout();

    protected override void OnEnable()
    {
        if (transform is RectTransform rt) rt.rootSize = isRootCanvas ? CanvasViewport.ReferenceSize : null;
        else Debug.LogError($"Canvas on '{transform.GetPath()}' has no rect transform; nothing under it is drawn");
        EventSystem.current.RegisterCanvas(this);
    }

    protected override void OnDisable()
    {
        // Switched off, it no longer fills the screen: its rect is laid out like any other.
        if (transform is RectTransform rt) rt.rootSize = null;
        EventSystem.existing?.UnregisterCanvas(this);
    }
}
