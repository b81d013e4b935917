using Dramalight.AppStoreReview;
using Dramalight.ChangeClothes;

namespace Dramalight.Tests.Support;

/// <summary>
/// Plays the booted game the way a player does, a frame at a time: taps each line on, picks an
/// answer at each menu, takes the one-time gift, gives the rating prompt three stars and leaves the
/// end panel by its No button. How a press reaches a control is the caller's: the pointer on the
/// headless host, the control's own click in the window (where the rating prompt cannot be tapped,
/// so <paramref name="tap"/> may be null there and the prompt must stay away).
/// </summary>
public sealed class RoadDriver(Action frame, Action<Button> press, Action<Transform>? tap = null)
{
    /// <summary>The answer taken at each menu; null waits a frame (the caller acts).</summary>
    public Func<IReadOnlyList<ResponseButton>, ResponseButton?> choose = buttons => buttons[0];

    /// <summary>The end panel's button to press once it answers; null waits. By default No, once.</summary>
    public Func<GameCompletedPanel, Button?> leave = end => end.isNotReceive ? end.noButton : null;

    /// <summary>Every line shown and every answer taken, as "Wren: ..." and "> ...".</summary>
    public readonly List<string> transcript = new();

    public int frames;

    /// <summary>A dress-up panel in the way is dressed through: an owned piece for each half the outfit lacks, then Submit; an in-scene dress-up is left by Done.</summary>
    public bool dressUp = true;

    /// <summary>The episode whose timeline group plays now, if any.</summary>
    public static EpisodeController? Playing =>
        Current is { } c && c.episodeGroups.Any(g => g.IsAlive() && g.state == PlayState.Playing) ? c : null;

    /// <summary>The answer buttons of the menu waiting for a choice; empty when none waits.</summary>
    public static IReadOnlyList<ResponseButton> Menu
    {
        get
        {
            var menu = DialogueManager.dialogueUI?.responseMenu;
            if (menu == null || !menu.isTakingClicks) return [];
            return menu.instantiatedButtons.Where(b => b.IsAlive() && b.gameObject.activeInHierarchy).ToList();
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, acting for the player between them.</summary>
    public void Until(Func<bool> done, int maxFrames = 20_000, string what = "the wait")
    {
        for (int i = 0; !done(); i++)
        {
            if (i >= maxFrames) throw new InvalidOperationException($"{what} did not end in {maxFrames} frames; {State()}");
            Act();
            frame();
            frames++;
        }
    }

    /// <summary>The episode in the scene now, playing or not.</summary>
    public static EpisodeController? Current =>
        LoadAssetManager.I.timelinePrefabs is { } episode && episode.IsAlive() ? episode.GetComponent<EpisodeController>() : null;

    /// <summary>Plays the current episode through its end panel until another one plays; returns its key.</summary>
    public string PlayEpisode(int maxFrames = 40_000)
    {
        Until(() => Current != null, maxFrames, "the wait for an episode");
        var from = Current!;
        Until(() => Playing is { } now && now != from, maxFrames, from.epName);
        return Playing!.epName;
    }

    /// <summary>One action of the player for this frame, if anything waits for one.</summary>
    void Act()
    {
        if (UIManager.GetPanel(PanelName.GameCompletedPanel) is GameCompletedPanel end && UIManager.PanelIsOpen(PanelName.GameCompletedPanel))
        {
            // Once its entry and the chest are over, the buttons answer.
            if (!end.isClackButton && !end.IsChestOpening && leave(end) is { } way) press(way);
            return;
        }
        if (UIManager.GetPanel(PanelName.GiftGemPanel) is GiftGemPanel gift && UIManager.PanelIsOpen(PanelName.GiftGemPanel))
        {
            if (!gift.isClick && gift.group is { blocksRaycasts: true, alpha: >= 1f } && gift.collectButton != null) press(gift.collectButton);
            return;
        }
        if (dressUp && InSceneDone() is { } done)
        {
            press(done);
            return;
        }
        if (dressUp && Dress()) return;
        if (RatingStar() is { } star)
        {
            if (tap == null) throw new InvalidOperationException("the rating prompt came up and nothing can tap it");
            tap(star);
            return;
        }
        if (RatingButton() is { } answer)
        {
            press(answer);
            return;
        }
        var buttons = Menu;
        if (buttons.Count > 0)
        {
            var chosen = choose(buttons);
            if (chosen?.button == null) return;
            transcript.Add("> " + chosen.text);
            press(chosen.button);
            return;
        }
        var subtitle = DialogueManager.dialogueUI?.subtitlePanel;
        if (DialogueManager.isConversationActive && subtitle?.currentSubtitle is { } line && subtitle.continueButton is { } next
            && next.gameObject.activeInHierarchy && next.interactable && !DialogueManager.isPaused)
        {
            if (transcript.Count == 0 || transcript[^1] != line.ToString()) transcript.Add(line.ToString());
            press(next);
        }
    }

    /// <summary>The in-scene dress-up's Done button, once the dress-up is up: the driver leaves it as it finds it.</summary>
    static Button? InSceneDone() =>
        ClothChangingScene.setCamera?.Target is ClothChangingScene { clothChangingPanel: { isActiveAndEnabled: true, exitButton: { interactable: true } done } }
        && done.gameObject.activeInHierarchy ? done : null;
    bool Dress()
    {
        if (UIManager.GetPanel(PanelName.ChangeClothesPanel) is not ChangeClothesPanel panel || !UIManager.PanelIsOpen(PanelName.ChangeClothesPanel)) return false;
        // Under the caption that covers the way in, nothing can be tapped yet.
        if (UIManager.PanelIsOpen(PanelName.PlotPromptPanel)) return true;
        if (!DataManager._playerData.ClothChangingGuide)
        {
            // The tutorial's spotlight leads: a pick on each tab it opens, Next, and Submit once no tab waits.
            if (!panel.isClackGoodsButton && panel.selectClassifyPanel != null) PressOwned(panel);
            else if (panel.classifyPanels.Any(t => t.gameObject.activeSelf && t.WarningActiveSelf) || !panel.selectData.IsOutfitComplete)
            {
                if (panel.isClickNextButton && panel.netxButton != null) press(panel.netxButton);
            }
            else if (panel.submitButton != null) press(panel.submitButton);
            return true;
        }
        if (panel.selectData.IsOutfitComplete)
        {
            if (panel.submitButton != null) press(panel.submitButton);
            return true;
        }
        if (panel.selectClassifyPanel is DressClassifyPanel open && open.GetWarningState())
        {
            PressOwned(panel);
            return true;
        }
        // On to the next tab, as the tutorial's spotlight asks.
        if (panel.isClickNextButton && panel.netxButton != null) press(panel.netxButton);
        return true;
    }

    void PressOwned(ChangeClothesPanel panel)
    {
        var owned = panel.ownedParent!.Children.Select(c => c.GetComponent<ClassifyItem>()).FirstOrDefault(c => c?.selectButton != null);
        if (owned != null) press(owned.selectButton!);
    }

    static Transform? RatingStar()
    {
        var scoring = AppStoreReviewManager.appStoreReviewPanel?.scoringPanel;
        if (scoring == null || !scoring.isClick || !scoring.gameObject.activeInHierarchy || scoring.ScoringStarItems.Count < 3) return null;
        return scoring.ScoringStarItems[2].transform;
    }

    static Button? RatingButton()
    {
        var low = AppStoreReviewManager.appStoreReviewPanel?.lowScorePanel;
        return low != null && low.gameObject.activeInHierarchy && low.okayButton is { interactable: true } okay ? okay : null;
    }

    string State() =>
        $"{frames} frames; playing {Playing?.epName ?? "nothing"}; conversation {(DialogueManager.isConversationActive ? "on" : "off")}; menu {Menu.Count}; " +
        $"open {string.Join(",", Enum.GetValues<PanelName>().Where(UIManager.PanelIsOpen))}; time scale {Time.timeScale}; last line {transcript.LastOrDefault()}";
}
