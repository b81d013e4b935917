namespace Dramalight.Engine;

/// <summary>
/// An on/off switch flipped by a click. Its <see cref="graphic"/> (the checkmark) shows only while on.
/// In a <see cref="ToggleGroup"/> at most one is on; unless the group allows switching off, clicking
/// the one that is on leaves it on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    public Graphic? graphic;
    bool _isOn;
    ToggleGroup? _group;

    public UIEvent<bool> onValueChanged { get; set; } = new();

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public ToggleGroup? group
    {
        get => _group;
        set => SetToggleGroup(value);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    internal void Set(bool value, bool notify)
    {
        bool was = _isOn;
        _isOn = value;
        if (_group.IsAlive() && _group.isActiveAndEnabled && isActiveAndEnabled)
        {
            if (_isOn || (!_group.AnyTogglesOn() && !_group.allowSwitchOff))
            {
                _isOn = true;
                _group.NotifyToggleOn(this, notify);
            }
        }
        ApplyGraphic();
        if (notify && was != _isOn) onValueChanged.Invoke(_isOn);
    }

    void SetToggleGroup(ToggleGroup? newGroup)
    {
        if (_group.IsAlive()) _group.UnregisterToggle(this);
        _group = newGroup;
        if (newGroup.IsAlive() && isActiveAndEnabled)
        {
            newGroup.RegisterToggle(this);
            if (_isOn) newGroup.NotifyToggleOn(this, true);
        }
    }

    void ApplyGraphic()
    {
        if (graphic.IsAlive()) graphic.toggleAlpha = _isOn ? 1f : 0f;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetToggleGroup(_group);
        ApplyGraphic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_group.IsAlive()) _group.UnregisterToggle(this);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (!isActiveAndEnabled || !IsInteractable()) return;
        isOn = !isOn;
    }
}
