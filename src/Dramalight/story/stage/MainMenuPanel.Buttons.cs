namespace Dramalight;

public partial class MainMenuPanel
{
    /// <summary>The home button does what the Play button does.</summary>
    public void MainButton() => PlayButton();

    /// <summary>Back to the story: the loading panel brings the current episode.</summary>
    public void PlayButton()
    {
        if (!BeginLeaving()) return;
        DataManager._dontSaveData.isGameRestart = true;
        var player = DataManager._playerData;
        if (player.bePrettyGuide == 6) CompleteStep(GA_TutorialType.Pretty, () => player.bePrettyGuide++, 6);
        if (player.KeepCatGuide == 4) CompleteStep(GA_TutorialType.KeepCat, () => player.KeepCatGuide++, 4);
        if (player.DecoGuide == 9) CompleteStep(GA_TutorialType.Deco, () => player.DecoGuide++, 9);
        HideThen(() =>
        {
            UIManager.Open(PanelName.LoadingPanel);
            UIManager.Close(PanelName.MainMenuPanel);
            UIManager.Close(PanelName.EpisodesPanel);
            UIManager.Close(PanelName.GameSettingsPanel);
            UIManager.Close(PanelName.CurrencyPanel);
        });
    }

    public void ClothButton()
    {
        if (!DataManager._playerData.isUnlockCloset) return;
        LeadTo(clothButton);
    }

    public void DecoButton()
    {
        var player = DataManager._playerData;
        if (!player.isUnlockDeco || !LeadTo(decoButton)) return;
        if (player.DecoGuide == 1) CompleteStep(GA_TutorialType.Deco, () => player.DecoGuide++, 1);
    }

    public void PetButton()
    {
        var player = DataManager._playerData;
        if (!player.isUnlockCat || !LeadTo(petButton)) return;
        if (player.KeepCatGuide == 1) CompleteStep(GA_TutorialType.KeepCat, () => player.KeepCatGuide++, 1);
    }

    public void PrettyButton()
    {
        var player = DataManager._playerData;
        if (!LeadTo(prettyButton)) return;
        if (player.bePrettyGuide == 1) CompleteStep(GA_TutorialType.Pretty, () => player.bePrettyGuide++, 1);
    }

    /// <summary>The drama list opens over the hub, which stays.</summary>
    public void EpButton() => UIManager.Open(PanelName.EpisodesPanel);

    /// <summary>The feature placed on the button's object in the template, or none.</summary>
    public static MainMenuFeature? FeatureOf(Component? button) => button != null ? button.GetComponent<MainMenuFeature>() : null;

    // Hides the hub and opens what the button leads to; a button with nothing behind it leaves the hub as it is.
    bool LeadTo(Component? button)
    {
        var feature = FeatureOf(button);
        if (feature == null)
        {
            Debug.Log($"MainMenuPanel: {(button != null ? button.name : "a button")} leads nowhere yet; the hub stays");
            return false;
        }
        if (!BeginLeaving()) return false;
        HideThen(() =>
        {
            UIManager.Close(PanelName.MainMenuPanel);
            feature.Open(mainMenu);
        });
        return true;
    }

    bool BeginLeaving()
    {
        if (_leaving) return false;
        _leaving = true;
        return true;
    }

    static void CompleteStep(GA_TutorialType kind, Action advance, int step)
    {
        AnalyticsTool.TutorialEvents(kind, step, ProgressionStatus.Complete);
        advance();
    }

    // The four blocks slide out; the play block's arrival leads on.
    void HideThen(Action then)
    {
        Leave(menuPanel, menuPosition, null);
        Leave(epPanel, epPosition, null);
        Leave(prettyPanel, prettyPosition, null);
        if (playPanel == null) then();
        else Leave(playPanel, playPosition, then);
    }

    static void Leave(RectTransform? block, Vector3 to, Action? done)
    {
        if (block == null) return;
        DOTween.Kill(block);
        block.DOAnchorPos(new Vector2(to.X, to.Y), MoveTime).SetTarget(block).OnComplete(done);
    }
}
