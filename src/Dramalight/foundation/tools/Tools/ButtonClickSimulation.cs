namespace Dramalight;

/// <summary>Clicks its button from code, as a tap would, and logs each click.</summary>
public class ButtonClickSimulation : MonoBehaviour
{
    public Button? button;

    protected override void Start()
    {
        button?.onClick.AddListener(() => Debug.Log("Button clicked!"));
    }

    public void SimulateButtonClick()
    {
        if (button.IsAlive() && button!.IsInteractable()) button.onClick.Invoke();
        else Debug.LogWarning("Button is not interactable or reference is null.");
    }
}
