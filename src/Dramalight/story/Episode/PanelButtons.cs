namespace Dramalight;

/// <summary>Wires a panel's button: the shared click sound, then its handler. A button missing from the template is skipped.</summary>
public static class PanelButtons
{
    public static void Wire(this UIBase panel, Button? button, Action handler)
    {
        if (button == null) return;
        button.onClick.AddListener(panel.ClickButton);
        button.onClick.AddListener(handler);
    }
}
