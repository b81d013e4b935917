namespace Dramalight;

/// <summary>The hub's makeover button: the makeover cards of the stage.</summary>
public class MakeoverFeature : MainMenuFeature
{
    public override void Open(MainMenuController? stage)
    {
        if (stage != null && stage.bePretty != null) stage.bePretty.Play();
        else
        {
            Debug.LogError("MakeoverFeature: the stage has no makeovers; the hub comes back");
            UIManager.Open(PanelName.MainMenuPanel);
        }
    }
}
