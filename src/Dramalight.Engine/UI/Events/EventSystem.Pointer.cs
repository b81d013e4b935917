/*
 * Turns one frame of mouse input into UI events, working on the frame's collected items and one
 * shared PointerEventData that the handlers receive. ProcessPointer refreshes position, delta,
 * scroll and raycast first, then updates hover, then runs move, press, drag or release as the
 * input asks. Press records which objects own the click and the drag; Drag and Release in later
 * frames rely on those fields, and Release clears them. Hover is kept separately in the hovered
 * list and pointerEnter, which outlive a press.
 */
namespace Dramalight.Engine;

public sealed partial class EventSystem
{
    void ProcessPointer()
    {
        var data = _pointer;
        var position = CanvasViewport.ScreenToCanvas(Input.mousePosition);
        // The first call has no earlier position to subtract, so it reports no movement instead of
        // a jump from the origin.
        data.delta = _hasPosition ? position - data.position : Vector2.Zero;
        data.position = position;
        _hasPosition = true;
        data.scrollDelta = Input.mouseScrollDelta;
        data.button = PointerEventData.InputButton.Left;
        data.pointerCurrentRaycast = Frame.Raycast(position, null);

        bool down = Input.GetMouseButtonDown(0), up = Input.GetMouseButtonUp(0);
        // A touch enters what it lands on before it presses it.
        UpdateHover(data, data.pointerCurrentRaycast.gameObject);
        if (data.IsPointerMoving()) Move(data);
        if (down) Press(data);
        // A release frame sends no drag, and a press and release within one frame still run in
        // order, Press before Release.
        if (!up) Drag(data);
        if (up) Release(data);
        if (data.scrollDelta != Vector2.Zero)
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(data.pointerCurrentRaycast.gameObject, data, static (h, d) => h.OnScroll(d));
    }

    void Move(PointerEventData data)
    {
        for (int i = 0; i < data.hovered.Count; i++)
        {
            var go = data.hovered[i];
            if (go.IsAlive()) ExecuteEvents.Execute<IPointerMoveHandler>(go, data, static (h, d) => h.OnPointerMove(d));
        }
    }

    void Press(PointerEventData data)
    {
        var current = data.pointerCurrentRaycast.gameObject;
        data.eligibleForClick = true;
        // With no movement left, Drag returns early in the press frame, so a drag can begin on a
        // later frame at the earliest.
        data.delta = Vector2.Zero;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;

        // When no object up the parents handles down, the nearest click handler becomes the
        // pressed object, so a control that handles just clicks still gets them.
        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(current, data, static (h, d) => h.OnPointerDown(d))
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        float now = Time.unscaledTime;
        // With the default 0.3 s, presses on one object at 1.0, 1.2 and 1.6 s count 1, 2, 1,
        // because each gap is measured from the previous press.
        data.clickCount = pressed != null && pressed == _lastPress && now - data.clickTime < multiClickTime ? data.clickCount + 1 : 1;
        data.clickTime = now;
        _lastPress = pressed;

        data.pointerPress = pressed;
        data.rawPointerPress = current;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(current);
        // Comes after useDragThreshold is set back to true, so a handler that turns it off here
        // keeps its choice for this press.
        if (data.pointerDrag != null)
            ExecuteEvents.Execute<IInitializePotentialDragHandler>(data.pointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    void Drag(PointerEventData data)
    {
        if (!Input.GetMouseButton(0) || !data.IsPointerMoving()) return;
        // Straight-line distance from the press: with a threshold of 20, going from (100, 100) to
        // (112, 116) is exactly 20 and counts. Coming back does not restore the click.
        bool beyond = Vector2.Distance(data.pressPosition, data.position) >= dragThreshold;
        // Travelling away from the press turns it into a drag: it will not click.
        if (beyond) data.eligibleForClick = false;
        if (data.pointerDrag == null) return;

        if (!data.dragging && (beyond || !data.useDragThreshold))
        {
            ExecuteEvents.Execute<IBeginDragHandler>(data.pointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.dragging = true;
        }
        if (!data.dragging) return;
        // If one object holds both press and drag, its up event waits for Release. It can also
        // still get a click there when the threshold was off and the pointer stayed within it.
        if (data.pointerPress != data.pointerDrag && data.pointerPress != null)
        {
            // The drag went to another object (a list under a button): the press is over.
            ExecuteEvents.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        ExecuteEvents.Execute<IDragHandler>(data.pointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    void Release(PointerEventData data)
    {
        var current = data.pointerCurrentRaycast.gameObject;
        var press = data.pointerPress;
        if (press != null) ExecuteEvents.Execute<IPointerUpHandler>(press, data, static (h, d) => h.OnPointerUp(d));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        // The nearest click handler under the release point must be the pressed object, so sliding
        // onto another control gives up without click.
        if (press != null && press == clickHandler && data.eligibleForClick)
            ExecuteEvents.Execute<IPointerClickHandler>(press, data, static (h, d) => h.OnPointerClick(d));
        if (data.pointerDrag != null && data.dragging)
            ExecuteEvents.Execute<IEndDragHandler>(data.pointerDrag, data, static (h, d) => h.OnEndDrag(d));

        // Cleared after the handlers ran, so up, click and end drag still see the press and drag
        // state.
        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
    }

    /// <summary>Exits the objects the pointer left and enters the ones it is now over, up to their common parent.</summary>
    void UpdateHover(PointerEventData data, GameObject? target)
    {
        if (!target.IsAlive()) target = null;
        if (target != null && target == data.pointerEnter) return;

        // Moving from one button to its sibling under a panel gives the panel: the first button
        // exits, the second enters, and the panel and its parents get neither event.
        var common = CommonRoot(data.pointerEnter, target);
        for (int i = 0; i < data.hovered.Count; i++)
        {
            var go = data.hovered[i];
            if (common != null && IsSelfOrAncestor(go, common)) continue;
            ExecuteEvents.Execute<IPointerExitHandler>(go, data, static (h, d) => h.OnPointerExit(d));
            // Stepping back offsets the shift caused by the removal. Destroyed objects get no
            // event but are removed here too.
            data.hovered.RemoveAt(i--);
        }
        data.pointerEnter = target;
        if (target == null) return;
        for (var t = target.transform; t != null && t.gameObject != common; t = t.parent)
        {
            if (data.hovered.Contains(t.gameObject)) continue;
            ExecuteEvents.Execute<IPointerEnterHandler>(t.gameObject, data, static (h, d) => h.OnPointerEnter(d));
            // Added whether or not the object has an enter handler, so it can still receive move
            // and exit events.
            data.hovered.Add(t.gameObject);
        }
    }

    static bool IsSelfOrAncestor(GameObject go, GameObject of)
    {
        for (var t = of.transform; t != null; t = t.parent)
            if (t.gameObject == go) return true;
        return false;
    }

    /// <summary>
    /// Climbs from a and returns the first object that is b or one of its ancestors, hence the
    /// nearest shared one. A dead a gives null, which makes UpdateHover exit everything and enter
    /// the whole new chain.
    /// </summary>
    static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (!a.IsAlive() || b == null) return null;
        for (var t = a.transform; t != null; t = t.parent)
            if (IsSelfOrAncestor(t.gameObject, b)) return t.gameObject;
        return null;
    }
}
