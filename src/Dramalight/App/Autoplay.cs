using Dramalight.AppStoreReview;
using Dramalight.ChangeClothes;
using MoreSeries;

namespace Dramalight;

/// <summary>
/// <c>--autoplay</c>: the current drama plays itself. The answer clicker takes the answers (only those the
/// gems pay, charged as a tap is) and the end panel leaves by itself while it is on; here lines go on
/// after their reading time, and the pop-ups that wait for a player are answered as a player would:
/// the gift is taken, the rating prompt is let be, a story's dress-up is met with pieces already owned,
/// an in-scene dress-up is left as it is, and at the drama's end the game-end panel leads on through the
/// more-series panel to the drama's first episode again.
/// </summary>
public sealed class Autoplay : MonoBehaviour
{
    static Autoplay? _instance;

    /// <summary>Seconds between two taps on the dress-up panel: its tabs and badges settle in between.</summary>
    const float DressPace = 1.5f;

    AppStoreReviewPanel? _letBe;
    float _nextDress;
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

        // An in-scene dress-up is left as it is, by its Done button.
        if (ClothChangingScene.setCamera?.Target is ClothChangingScene { clothChangingPanel: { isActiveAndEnabled: true, exitButton: { interactable: true } done } }
            && done.gameObject.activeInHierarchy)
            done.onClick.Invoke();

        if (UIManager.PanelIsOpen(PanelName.GiftGemPanel) && UIManager.GetPanel(PanelName.GiftGemPanel) is GiftGemPanel gift
            && !gift.isClick && gift.group is { blocksRaycasts: true, alpha: >= 1f })
            gift.collectButton?.onClick.Invoke();

        var rating = AppStoreReviewManager.appStoreReviewPanel;
        if (rating.IsAlive() && rating!.IsOpen && !ReferenceEquals(rating, _letBe))
        {
            _letBe = rating;
            rating.Close();
        }
        else if (rating.IsAlive() && !rating!.IsOpen && ReferenceEquals(rating, _letBe)) _letBe = null;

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

        DressUp();
    }

    // In a tab that still asks for a choice, the first piece owned (once per tab: a piece already worn
    // may leave it asking); once the outfit is whole and no tab asks any more, Submit; else Next.
    void DressUp()
    {
        if (!UIManager.PanelIsOpen(PanelName.ChangeClothesPanel) || UIManager.GetPanel(PanelName.ChangeClothesPanel) is not ChangeClothesPanel panel
            || UIManager.PanelIsOpen(PanelName.PlotPromptPanel) || Time.unscaledTime < _nextDress) return;
        _nextDress = Time.unscaledTime + DressPace;
        var open = panel.selectClassifyPanel;
        bool asks = panel.classifyPanels.Any(t => t.IsAlive() && t.gameObject.activeSelf && t.WarningActiveSelf && !_dressed.Contains(t));
        if (panel.selectData.IsOutfitComplete && !asks)
        {
            _dressed.Clear();
            panel.submitButton?.onClick.Invoke();
            return;
        }
        if (open is { WarningActiveSelf: true } && _dressed.Add(open)
            && panel.ownedParent!.Children.Select(c => c.GetComponent<ClassifyItem>()).FirstOrDefault(c => c?.selectButton != null) is { } piece)
        {
            piece.selectButton!.onClick.Invoke();
            return;
        }
        panel.netxButton?.onClick.Invoke();
    }

    // The tabs already dressed in this showing of the panel.
    readonly HashSet<ClassifyPanelBase> _dressed = new();

    internal static void Reset() => _instance = null;
}
