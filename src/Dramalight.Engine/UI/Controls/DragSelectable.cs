namespace Dramalight.Engine;

/// <summary>
/// A control set by pressing or dragging along a track that holds a handle (sliders, scrollbars): the
/// value follows the pointer from the first movement, with the left button only.
/// </summary>
public abstract class DragSelectable : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    bool MayDrag(PointerEventData e) => isActiveAndEnabled && IsInteractable() && e.button == PointerEventData.InputButton.Left;

    /// <summary>The press's point inside <paramref name="handle"/>, when it landed on it.</summary>
    protected static bool PressedOnHandle(RectTransform? handle, PointerEventData e, out Vector2 inHandle)
    {
        inHandle = default;
        return handle.IsAlive() && handle.ContainsCanvasPoint(e.position) &&
            RectTransformUtility.CanvasPointToLocalPointInRectangle(handle, e.position, out inHandle);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        base.OnPointerDown(eventData);
        BeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (MayDrag(eventData)) UpdateDrag(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    /// <summary>The press: grabbing the handle keeps it where it is, a press beside it moves it there.</summary>
    protected abstract void BeginDrag(PointerEventData e);

    protected abstract void UpdateDrag(PointerEventData e);
}
