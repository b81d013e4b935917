/*
 * Wires a hub button's tap to a callback and shows whether its feature is unlocked. Init has to
 * come before RefreshLockStatus for the colours to follow the lock, because they are read from the
 * panel that Init stores; without it only the flag and the marks change.
 */
namespace Dramalight;

/// <summary>A lockable button of the hub: its lock and unlock marks and its colours follow the feature's unlock flag.</summary>
public class MainMenuButtonBase : MonoBehaviour
{
    public GameObject? unlockObject;
    public GameObject? lockObject;
    public Image? buttonImage;
    public Shadow? buttonShadow;
    [NonSerialized] public MainMenuPanel? mainPanel;
    [NonSerialized] public Action? callback;

    public bool IsUnlocked { get; private set; }

    public void Init(MainMenuPanel mainPanel, Action callback)
    {
        this.mainPanel = mainPanel;
        this.callback = callback;
        var button = GetComponent<Button>();
        if (button == null)
        {
            Debug.LogError($"MainMenuButtonBase '{name}': no button to listen to");
            return;
        }
        // The tap is wired whatever the lock state, so a callback that treats locked features
        // differently has to check for itself.
        mainPanel.Wire(button, callback);
    }

    public void RefreshLockStatus(bool isUnlock)
    {
        IsUnlocked = isUnlock;
        if (unlockObject != null) unlockObject.SetActive(isUnlock);
        if (lockObject != null) lockObject.SetActive(!isUnlock);
        if (mainPanel == null) return;
        if (buttonImage != null) buttonImage.color = isUnlock ? mainPanel.unlockColor : mainPanel.lockColor;
        if (buttonShadow != null) buttonShadow.effectColor = isUnlock ? mainPanel.unlockShadowColor : mainPanel.lockShadowColor;
    }
}
