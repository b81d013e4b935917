/*
 * Turns presses on the function bar into flows of the owning panel and moves the saved tutorial
 * step on. Init wires the buttons, and each handler calls a flow on keepCatPanel; feeding,
 * interacting, dressing and furnishing slide this bar out and bring it back when the player
 * returns. Feeding moves KeepCatGuide from 2 to 3 and interacting moves it from 3 to 4.
 */
namespace Dramalight.KeepCat;

/// <summary>The function bar: feed, stroke, dress, furnish and leave.</summary>
public class KeepCatFunctionPanel : KeepCatUIBase
{
    public Button? feedButton;
    public Button? feedButton_R;
    public Button? interactButton;
    public Button? interactButton_R;
    public Button? dressButton;
    public Button? propButton;
    public Button? quitButton;

    public override void Init(KeepCatPanel panel)
    {
        base.Init(panel);
        panel.Wire(feedButton, FeedButton);
        panel.Wire(feedButton_R, FeedButton);
        panel.Wire(interactButton, InteractButton);
        panel.Wire(interactButton_R, InteractButton);
        panel.Wire(dressButton, DressButton);
        panel.Wire(propButton, PropButton);
        panel.Wire(quitButton, QuitButton);
    }

    public override void OpenCallback()
    {
        // Runs when the slide-in ends, so each return of the bar with the guide still at 2 or 3
        // reports Start again.
        int guide = DataManager._playerData.KeepCatGuide;
        if (guide is 2 or 3) AnalyticsTool.TutorialEvents(GA_TutorialType.KeepCat, guide, ProgressionStatus.Start);
    }

    public void FeedButton()
    {
        keepCatPanel?.FeedingCall();
        CompleteGuide(2);
    }

    public void InteractButton()
    {
        keepCatPanel?.InteractCall();
        CompleteGuide(3);
    }

    public void DressButton() => keepCatPanel?.DressClassifyCall();

    public void PropButton() => keepCatPanel?.DecorateClassifyCall();

    public void QuitButton()
    {
        keepCatPanel?.QuitPanel();
        UIManager.Close(PanelName.KeepCatPanel);
        UIManager.Close(PanelName.GameSettingsPanel);
        UIManager.Close(PanelName.CurrencyPanel);
    }

    static void CompleteGuide(int step)
    {
        var player = DataManager._playerData;
        // Interacting while the guide is at 2 reports nothing and leaves it there; feeding has to
        // come first.
        if (player.KeepCatGuide != step) return;
        AnalyticsTool.TutorialEvents(GA_TutorialType.KeepCat, step, ProgressionStatus.Complete);
        player.KeepCatGuide = step + 1;
    }
}
