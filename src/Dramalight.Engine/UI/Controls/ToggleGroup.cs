namespace Dramalight.Engine;

/// <summary>Keeps at most one of its toggles on; with <see cref="allowSwitchOff"/> off, one stays on once any is.</summary>
public class ToggleGroup : MonoBehaviour
{
    public bool allowSwitchOff;

    readonly List<Toggle> _toggles = new();

    internal void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>Turns the others off because <paramref name="toggle"/> came on.</summary>
    internal void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        foreach (var other in _toggles.ToArray())
            if (other != toggle && other.isOn) other.Set(false, sendCallback);
    }

    public bool AnyTogglesOn() => _toggles.Exists(t => t.isOn);

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.isOn).ToArray();

    public Toggle? GetFirstActiveToggle() => _toggles.Find(t => t.isOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool old = allowSwitchOff;
        allowSwitchOff = true;
        try
        {
            foreach (var t in _toggles.ToArray()) t.Set(false, sendCallback);
        }
        finally { allowSwitchOff = old; }
    }

    /// <summary>Without switching off allowed, two toggles authored on keep only the first.</summary>
    protected override void Start()
    {
        var on = GetFirstActiveToggle();
        if (on != null) NotifyToggleOn(on);
    }
}
