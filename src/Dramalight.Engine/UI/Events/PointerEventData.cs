namespace Dramalight.Engine;

/// <summary>What a raycast hit: the topmost graphic's object and where, in canvas units.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public Graphic? graphic;
    /// <summary>The hit point in canvas units.</summary>
    public Vector2 canvasPosition;
    /// <summary>0 for the topmost hit, counting down through what lies beneath.</summary>
    public int depth;
    public readonly bool isValid => gameObject != null;
}

/// <summary>The pointer as the event handlers see it. Positions are canvas units (origin bottom-left, y up).</summary>
public sealed class PointerEventData
{
    public enum InputButton { Left = 0, Right = 1, Middle = 2 }

    public Vector2 position;
    /// <summary>Movement since the previous frame, in canvas units.</summary>
    public Vector2 delta;
    public Vector2 pressPosition;
    public Vector2 scrollDelta;
    public InputButton button;
    public int clickCount;
    public float clickTime;
    public bool dragging;
    public bool eligibleForClick;
    /// <summary>Whether a drag starts only after the pointer travelled <see cref="EventSystem.dragThreshold"/>.</summary>
    public bool useDragThreshold = true;

    /// <summary>The object whose handler took the press (it gets up and click).</summary>
    public GameObject? pointerPress;
    /// <summary>The object that was hit when the press started, handler or not.</summary>
    public GameObject? rawPointerPress;
    /// <summary>The object receiving drag events.</summary>
    public GameObject? pointerDrag;
    /// <summary>The object the pointer last entered.</summary>
    public GameObject? pointerEnter;
    public RaycastResult pointerCurrentRaycast;
    public RaycastResult pointerPressRaycast;
    /// <summary>Objects the pointer is over that got an enter, innermost first.</summary>
    public readonly List<GameObject> hovered = new();

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    public override string ToString() =>
        $"pointer at {position}, press {pointerPress?.name ?? "none"}, over {pointerCurrentRaycast.gameObject?.name ?? "none"}";
}
