using Dramalight.AppStoreReview;
using Dramalight.ChangeClothes;
using MoreSeries;

namespace Dramalight;

/// <summary>
/// <c>--autoplay</c>: the current drama plays itself. The answer clicker takes the answers (only those the
/// gems pay, charged as a tap is) and the end panel leaves by itself while it is on; here lines go on
/// after their reading time, and the pop-ups that wait for a player are answered as a player would:
/// the gift is taken, the rating prompt is let be, a dress-up break is dressed through with pieces the
/// player owns, an in-scene dress-up is left as it is, and at the drama's end the game-end panel leads on
/// through the more-series panel to the drama's first episode again.
/// </summary>
public sealed class Autoplay : MonoBehaviour
{
    static Autoplay? _instance;

    AppStoreReviewPanel? _letBe;
    GameEndPanel? _explored;
    MoreSeriesPanel? _played;

    public static bool IsOn => _instance.IsAlive();

    /// <summary>Switches the answer clicker on and starts the helper that answers everything else.</summary>
    public static void Start(int clickIndex = 0)
    {
        if (IsOn) return;
        var go = new GameObject(nameof(Autoplay));
        DontDestroyOnLoad(go);
        _instance = go.AddComponent<Autoplay>();
        AutomatedTesting.clickIndex = clickIndex;
        AutomatedTesting.IsTesting = true;
        Debug.Log($"Autoplay: the drama plays itself, taking answer {clickIndex + 1} wherever the gems allow");
    }

    protected override void Update()
    {
        if (DialogueManager.instance.IsAlive() && DialogueManager.displaySettings.continueMode == SubtitleContinue.Click)
            DialogueManager.displaySettings.continueMode = SubtitleContinue.ClickOrTimed;

        if (UIManager.PanelIsOpen(PanelName.GiftGemPanel) && UIManager.GetPanel(PanelName.GiftGemPanel) is GiftGemPanel gift
            && !gift.isClick && gift.group is { blocksRaycasts: true, alpha: >= 1f })
            gift.collectButton?.onClick.Invoke();

        // An in-scene dress-up is left as it is, by its Done button.
        if (ClothChangingScene.setCamera?.Target is ClothChangingScene { clothChangingPanel: { isActiveAndEnabled: true, exitButton: { interactable: true } done } }
            && done.gameObject.activeInHierarchy)
            done.onClick.Invoke();

        var rating = AppStoreReviewManager.appStoreReviewPanel;
        if (rating.IsAlive() && rating!.IsOpen && !ReferenceEquals(rating, _letBe))
        {
            _letBe = rating;
            rating.Close();
        }
        else if (rating.IsAlive() && !rating!.IsOpen && ReferenceEquals(rating, _letBe)) _letBe = null;

        if (UIManager.PanelIsOpen(PanelName.ChangeClothesPanel) && !UIManager.PanelIsOpen(PanelName.PlotPromptPanel)
            && UIManager.GetPanel(PanelName.ChangeClothesPanel) is ChangeClothesPanel dressUp)
            DressThrough(dressUp);

        if (UIManager.PanelIsOpen(PanelName.GameEndPanel) && UIManager.GetPanel(PanelName.GameEndPanel) is GameEndPanel end)
        {
            if (!end.isClose && !ReferenceEquals(end, _explored))
            {
                _explored = end;
                end.closeButton?.onClick.Invoke();
            }
        }
        else _explored = null;

        if (UIManager.PanelIsOpen(PanelName.MoreSeriesPanel) && !MoreSeriesPanel.isClosePanel
            && UIManager.GetPanel(PanelName.MoreSeriesPanel) is MoreSeriesPanel more)
        {
            if (!ReferenceEquals(more, _played) && more.playButton is { } play && play.gameObject.activeInHierarchy)
            {
                _played = more;
                play.onClick.Invoke();
            }
        }
        else _played = null;
    }

    // As the panel's tutorial leads: an owned piece for the half of the outfit the open tab wants, Next to
    // the next tab, and Submit once the outfit is whole. A cell ignores a second tap at once, so one a frame is safe.
    static void DressThrough(ChangeClothesPanel panel)
    {
        if (panel.selectData.IsOutfitComplete)
        {
            panel.submitButton?.onClick.Invoke();
            return;
        }
        if (panel.selectClassifyPanel is DressClassifyPanel open && open.GetWarningState())
        {
            var owned = panel.ownedParent?.Children.Select(c => c.GetComponent<ClassifyItem>()).FirstOrDefault(c => c?.selectButton != null);
            owned?.selectButton!.onClick.Invoke();
            return;
        }
        if (panel.isClickNextButton) panel.netxButton?.onClick.Invoke();
    }

    internal static void Reset() => _instance = null;
}
