namespace Dramalight.Engine;

/// <summary>Raises <see cref="onClick"/> once per click while active and interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Listeners added in code; a copy made by Instantiate starts with none.</summary>
    public UIEvent onClick { get; set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
