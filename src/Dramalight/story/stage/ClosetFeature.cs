namespace Dramalight;

/// <summary>The hub's cloth button: the dress-up panel on the stage.</summary>
public class ClosetFeature : MainMenuFeature
{
    public override void Open(MainMenuController? stage)
    {
        if (stage != null) stage.OpenCloset();
        else
        {
            Debug.LogError("ClosetFeature: there is no dress-up stage to dress the heroine on; the hub comes back");
            UIManager.Open(PanelName.MainMenuPanel);
        }
    }
}
