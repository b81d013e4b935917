/*
 * Init copies the configured dramas, wires the buttons and fills the two dropdowns. Choosing a
 * drama rebuilds the scene rows from that copy, and a tapped row comes back to the panel to load
 * its scene. The other buttons change state shared with the running game, such as the player data,
 * the unsaved data and the answer clicker, or open another panel. The texts are read back from
 * that state after each change made here and whenever the panel shows.
 */
namespace Dramalight;

/// <summary>
/// The developer panel, opened at the end of the boot only when the game manager's debug switch is on:
/// currency grants, feature unlocks, the pay-choice switch, the answer clicker, the language, the
/// leaderboards and a jump to any episode of any drama. A tab folds it away while playing.
/// </summary>
public partial class DebugPanel : UIBase
{
    public const string DebugItem = "debug";
    public const int GrantStars = 100;
    public const int GrantCash = 1000;
    public const int GrantGems = 200;

    public Dropdown? localizationDropdown;
    public Dropdown? dramaDropdown;
    public Transform? sceneItemGroup;
    public DebugSceneItem? sceneNameItem;
    public Text? payChoiceValueText;
    public Text? buttonCountText;
    public Text? buttonPlayText;
    /// <summary>Run when the panel shows and before a scene jump.</summary>
    [NonSerialized] public Action? InstEvent;

    public Button? grantButton;
    public Button? unlockButton;
    public Button? payChoiceButton;
    public Button? testingIndexButton;
    public Button? testingPlayButton;
    public Button? leaderboardButton;
    /// <summary>The drama carousel and the drama list, reached from here until the main menu opens them.</summary>
    public Button? dramaCarouselButton;
    public Button? dramaListButton;
    public Button? foldButton;
    public GameObject? body;

    /// <summary>
    /// Runs parallel to the drama dropdown's options: a dropdown index is used directly as an index
    /// here, so both must keep the same order and length.
    /// </summary>
    public List<DramaObjectItem> dramaObjectArray = new();
    /// <summary>
    /// Hidden rows waiting for reuse; a row is in this list or in the shown one, not in both.
    /// </summary>
    public List<DebugSceneItem> sceneItemPool = new();
    /// <summary>
    /// Rows of the listed drama, sorted by number; those numbered 0 are in here too, though
    /// inactive.
    /// </summary>
    public List<DebugSceneItem> showSceneItemPool = new();

    public override void Init()
    {
        base.Init();
        // Null entries are dropped here, before the dropdown is filled, so no option stands for a
        // missing drama.
        dramaObjectArray = DataManager._allConfig.dramaObjectArray.deamaObjectArray.Where(d => d != null).ToList();
        this.Wire(grantButton, 得加钱);
        this.Wire(unlockButton, 解锁其他玩法);
        this.Wire(payChoiceButton, PayChoiceValue);
        this.Wire(testingIndexButton, AutomatedTestingIndex);
        this.Wire(testingPlayButton, AutomatedTestingPlay);
        this.Wire(leaderboardButton, PHB);
        this.Wire(dramaCarouselButton, () => UIManager.Open(PanelName.EpisodesPanel));
        this.Wire(dramaListButton, () => UIManager.Open(PanelName.EpisodesListPanel));
        this.Wire(foldButton, Fold);
        LanguageInit();
        // Needs the drama list filled above, both for the options and for the first set of rows.
        DramaInit();
    }

    public override void Show()
    {
        base.Show();
        InstEvent?.Invoke();
        RefreshConfigText();
        // While this flag is set a reward is granted without a video, so opening the panel brings
        // the videos back.
        DataManager._adData.isNoRewardedAd = false;
    }

    public override void Hide() => base.Hide();

    public void LanguageInit()
    {
        if (localizationDropdown == null) return;
        localizationDropdown.onValueChanged.AddListener(LocalizationDropdown);
        var languages = Localization.LocalizationManager.GetAllLanguages();
        localizationDropdown.ClearOptions();
        localizationDropdown.AddOptions(languages.Select(l => l.ToString()).ToList());
        // Gives -1 when the device's language is not offered; the dropdown then stays on its first
        // option.
        int device = Array.IndexOf(languages, Application.systemLanguage);
        // Only the displayed choice moves; without the notification the game's language is left as
        // it is.
        if (device >= 0) localizationDropdown.SetValueWithoutNotify(device);
    }

    public void LocalizationDropdown(int index)
    {
        if (localizationDropdown == null || index < 0 || index >= localizationDropdown.options.Count) return;
        // The options were written as the enum's names, so parsing the text gives back the
        // language.
        if (Enum.TryParse<SystemLanguage>(localizationDropdown.options[index].text, out var language))
            Localization.LocalizationManager.SetLanguage(language);
    }

    public void DramaInit()
    {
        if (dramaDropdown == null) return;
        dramaDropdown.onValueChanged.AddListener(DramaDropdown);
        dramaDropdown.ClearOptions();
        dramaDropdown.AddOptions(dramaObjectArray.Select(d => d.dramaName).ToList());
        dramaDropdown.SetValueWithoutNotify(0);
        // Setting the dropdown silently does not run its listener, so the first drama's rows are
        // built here. With no dramas the list stays empty.
        CreadeSceneItems(0);
    }

    public void DramaDropdown(int index) => CreadeSceneItems(index);

    public void RefreshConfigText()
    {
        // The label runs opposite to the flag: true shows "PayChoiceOFF".
        if (payChoiceValueText != null) payChoiceValueText.text = DataManager._dontSaveData.payChoiceValue ? "PayChoiceOFF" : "PayChoiceON";
        RefreshTestingText();
    }

    public void RefreshTestingText()
    {
        if (buttonCountText != null) buttonCountText.text = AutomatedTesting.clickIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (buttonPlayText != null) buttonPlayText.text = AutomatedTesting.IsTesting ? "Stop" : "Play";
    }

    /// <summary>Grants through the currency bar's delegates, so the bar counts them and the resource events go out.</summary>
    public void 得加钱()
    {
        // The grants rely on the currency bar having set its delegates; while one is null, that
        // grant is skipped.
        CurrencyPanel.PlusStarCount?.Invoke(GrantStars, null, DebugItem, DebugItem);
        CurrencyPanel.PlusCashCount?.Invoke(GrantCash, null, DebugItem, DebugItem);
        CurrencyPanel.PlusGemCount?.Invoke(GrantGems, null, DebugItem, DebugItem);
    }

    /// <summary>
    /// Sets the flags in the player data in memory and starts no save itself.
    /// </summary>
    public void 解锁其他玩法()
    {
        var player = DataManager._playerData;
        player.isUnlockCloset = true;
        player.isUnlockDeco = true;
        player.isUnlockCat = true;
    }

    public void PayChoiceValue()
    {
        var data = DataManager._dontSaveData;
        // Held in the unsaved data, so the label has to be refreshed from it after the switch.
        data.payChoiceValue = !data.payChoiceValue;
        RefreshConfigText();
    }

    public void AutomatedTestingIndex()
    {
        // Toggles between 0 and 1; any value other than 0 goes back to 0.
        AutomatedTesting.clickIndex = AutomatedTesting.clickIndex == 0 ? 1 : 0;
        RefreshTestingText();
    }

    public void AutomatedTestingPlay()
    {
        AutomatedTesting.IsTesting = !AutomatedTesting.IsTesting;
        RefreshTestingText();
    }

    public void PHB() => UIManager.Open(PanelName.LeaderboardsPanel);

    void Fold()
    {
        // Switches the body alone, so the panel object stays active and keeps its rows and
        // choices.
        if (body != null) body.SetActive(!body.activeSelf);
    }
}
