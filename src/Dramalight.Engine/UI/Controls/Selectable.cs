namespace Dramalight.Engine;

/// <summary>
/// A control the pointer can press. It is interactable when <see cref="interactable"/> is on and no
/// canvas group above turns interaction off; its target graphic is tinted for normal, highlighted,
/// pressed and disabled (at once, without a fade).
/// </summary>
public class Selectable : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum Transition { None, ColorTint }
    protected enum SelectionState { Normal, Highlighted, Pressed, Disabled }

    public bool interactable = true;
    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    public Graphic? targetGraphic;

    [NonSerialized] bool _pointerInside, _pointerDown;

    public Image? image { get => targetGraphic as Image; set => targetGraphic = value; }

    /// <summary>Interactable itself and not switched off by a canvas group above.</summary>
    public bool IsInteractable() => interactable && IsAttached && CanvasGroup.AllowsInteraction(gameObject);

    protected SelectionState currentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : _pointerDown && _pointerInside ? SelectionState.Pressed
        : _pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected override void Awake()
    {
        if (targetGraphic == null) targetGraphic = GetComponent<Graphic>();
    }

    protected override void OnEnable() => ApplyTransition();

    protected override void OnDisable()
    {
        _pointerInside = _pointerDown = false;
        if (targetGraphic.IsAlive()) targetGraphic.transitionTint = Color.white;
    }

    /// <summary>Canvas groups can switch interaction off at any time, so the tint follows each frame.</summary>
    protected override void LateUpdate() => ApplyTransition();

    void ApplyTransition()
    {
        if (!targetGraphic.IsAlive()) return;
        if (transition != Transition.ColorTint) { targetGraphic.transitionTint = Color.white; return; }
        var c = currentSelectionState switch
        {
            SelectionState.Disabled => colors.disabledColor,
            SelectionState.Pressed => colors.pressedColor,
            SelectionState.Highlighted => colors.highlightedColor,
            _ => colors.normalColor,
        };
        float m = colors.colorMultiplier;
        targetGraphic.transitionTint = new Color(Mathf.Clamp01(c.r * m), Mathf.Clamp01(c.g * m), Mathf.Clamp01(c.b * m), Mathf.Clamp01(c.a * m));
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        _pointerDown = true;
        ApplyTransition();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        _pointerDown = false;
        ApplyTransition();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        ApplyTransition();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        ApplyTransition();
    }
}
