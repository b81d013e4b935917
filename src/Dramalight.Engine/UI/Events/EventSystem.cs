namespace Dramalight.Engine;

/// <summary>
/// Sends the pointer to the UI. Each frame, before the behaviours update, it collects the UI, finds
/// the topmost raycast target under the pointer and delivers down, up, click, enter, exit, drag and
/// scroll to the first handler up the parents. The first canvas registers it; <see cref="current"/>
/// makes one on demand.
/// </summary>
public sealed partial class EventSystem : IEngineSystem
{
    static EventSystem? _current;

    internal readonly List<Canvas> Canvases = new();
    internal readonly UiFrame Frame;
    readonly PointerEventData _pointer = new();
    readonly List<RaycastResult> _hits = new();
    GameObject? _lastPress;
    bool _hasPosition;

    EventSystem() => Frame = new UiFrame(Canvases);

    public static EventSystem current
    {
        get
        {
            if (_current == null)
            {
                _current = new EventSystem();
                Runtime.RegisterSystem(_current);
            }
            return _current;
        }
    }

    internal static EventSystem? existing => _current;

    /// <summary>Early, so that behaviours see this frame's clicks in their Update.</summary>
    public int Order => -100;

    /// <summary>How far (canvas units) the pointer must travel from the press before it is a drag and no longer a click.</summary>
    public float dragThreshold = 20f;

    /// <summary>Presses closer together than this (seconds of real time) on the same object count up <see cref="PointerEventData.clickCount"/>.</summary>
    public float multiClickTime = 0.3f;

    /// <summary>The pointer as the handlers last saw it.</summary>
    public PointerEventData pointerEventData => _pointer;

    /// <summary>Whether the pointer was over a raycast target at the start of this frame.</summary>
    public bool IsPointerOverGameObject() => _pointer.pointerCurrentRaycast.gameObject.IsAlive();

    /// <summary>Lays out the UI as it stands now and returns the topmost raycast target at a canvas point.</summary>
    public GameObject? RaycastAt(Vector2 canvasPoint)
    {
        Frame.Rebuild();
        return Frame.Raycast(canvasPoint, null).gameObject;
    }

    /// <summary>Every raycast target at a canvas point, topmost first.</summary>
    public void RaycastAll(Vector2 canvasPoint, List<RaycastResult> results)
    {
        results.Clear();
        Frame.Rebuild();
        Frame.Raycast(canvasPoint, results);
    }

    internal void RegisterCanvas(Canvas canvas)
    {
        if (Canvases.Contains(canvas)) return;
        Canvases.Add(canvas);
        Runtime.HierarchyChanged();
    }

    internal void UnregisterCanvas(Canvas canvas)
    {
        if (Canvases.Remove(canvas)) Runtime.HierarchyChanged();
    }

    void IEngineSystem.PreUpdate()
    {
        // The renderer laid the UI out at the end of the last frame: what the player sees is what the pointer hits,
        // collected again only if something moved or changed shape since.
        Frame.CollectIfChanged();
        ProcessPointer();
    }

    void IEngineSystem.Reset()
    {
        if (_current == this) _current = null;
        Canvases.Clear();
        _hits.Clear();
    }
}
