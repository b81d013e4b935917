namespace Dramalight;

/// <summary>
/// The six-tab item panel of the in-scene dress-up: outfit, hair style, hair colour, makeup, lipstick
/// and lenses, one after another. Each tab's back and next lead to its neighbour (turning the scene's
/// camera to it); the last tab's next, like the Done button, leaves the dress-up.
/// </summary>
public class ClothChangingPanel : UIBase
{
    public const float DisplayX = -270f;
    public static readonly Vector3 NameTagOffset = new(0, 100, 0);

    public OutfitPanel? outfitPanel;
    public HaircutPanel? haircutPanel;
    public HaircutColorPanel? haircutColorPanel;
    public MakeupPanel? makeupPanel;
    public LipstickPanel? lipstickPanel;
    public ContactLensesPanel? contactLensesPanel;
    public Sprite? cashSprite;
    public Sprite? gemSprite;
    public Sprite? adSprite;
    public RectTransform? selectObject;
    public GameObject? displayNameObject;
    public Text? displayNameText;
    public int GuideCount;
    public Text? displayText;
    public RectTransform? displayObject;
    /// <summary>Leaves the dress-up from any tab.</summary>
    public Button? exitButton;

    Action<IUiMessageData?>? _refresh;
    bool _initialised;
    // One leave per showing: a second tap on Done sends nothing more.
    bool _leaving;

    public bool IsInitialised => _initialised;

    /// <summary>The tabs in the order the player walks them.</summary>
    public IReadOnlyList<IClothChangingTab> Tabs =>
        new IClothChangingTab?[] { outfitPanel, haircutPanel, haircutColorPanel, makeupPanel, lipstickPanel, contactLensesPanel }
            .Where(t => t != null).Cast<IClothChangingTab>().ToList();

    public override void Init()
    {
        if (_initialised) return;
        _initialised = true;
        base.Init();
        var tabs = Tabs;
        foreach (var tab in tabs) tab.Init(this);
        if (displayText != null) displayObject = displayText.transform.parent as RectTransform;
        _refresh = ClothChangingPanelRefresh;
        UIMessage.Add(UIMessageName.ClothChangingPanelRefresh, _refresh);
        exitButton?.onClick.AddListener(Exit);
        WireMoves(tabs);
    }

    public void ClothChangingPanelRefresh(IUiMessageData? data)
    {
        foreach (var tab in Tabs) tab.Refresh();
    }

    public override void Show()
    {
        base.Show();
        _leaving = false;
        if (displayObject != null)
        {
            displayObject.anchoredPosition = new Vector2(DisplayX, displayObject.anchoredPosition.Y);
            displayObject.gameObject.SetActive(false);
        }
        if (displayNameObject != null) displayNameObject.SetActive(false);
        foreach (var tab in Tabs) tab.Show(false, null);
        outfitPanel?.Open();
    }

    public override void Hide()
    {
        base.Hide();
        foreach (var tab in Tabs) tab.Hide();
        DataManager.SaveData();
        UIManager.Close(PanelName.ADBubblePanel);
        UIManager.Close(PanelName.AdCountDownPanel);
    }

    public void Exit()
    {
        if (_leaving) return;
        _leaving = true;
        UIMessage.Invoke(UIMessageName.ClothChangingClose);
    }

    public void ShowOutfitCamera() => ClothChangingScene.setCamera?.Invoke(ClothChangingScene.SelectPanelItem.Outfit);
    public void ShowHaircutCamera() => ClothChangingScene.setCamera?.Invoke(ClothChangingScene.SelectPanelItem.Haircut);
    public void ShowMakeupCamera() => ClothChangingScene.setCamera?.Invoke(ClothChangingScene.SelectPanelItem.Makeup);

    /// <summary>Shows the name tag above <paramref name="item"/>; an empty name hides it.</summary>
    public void DisplayName(string name, RectTransform? item)
    {
        if (displayNameObject == null) return;
        if (string.IsNullOrEmpty(name) || item == null)
        {
            displayNameObject.SetActive(false);
            return;
        }
        displayNameObject.SetActive(true);
        displayNameObject.transform.SetParent(item, worldPositionStays: false);
        displayNameObject.transform.SetAsLastSibling();
        displayNameObject.transform.localPosition = NameTagOffset;
        if (displayNameText != null) displayNameText.text = name;
    }

    protected override void OnDestroy()
    {
        if (_refresh != null) UIMessage.Remove(UIMessageName.ClothChangingPanelRefresh, _refresh);
    }

    void WireMoves(IReadOnlyList<IClothChangingTab> tabs)
    {
        for (int i = 0; i < tabs.Count; i++)
        {
            var tab = tabs[i];
            if (i + 1 < tabs.Count)
            {
                var next = tabs[i + 1];
                tab.nextStartAction.AddListener(() => CameraFor(next.Category));
                tab.nextEndAction.AddListener(() => next.OpenPanel(false));
            }
            else tab.nextEndAction.AddListener(Exit);
            // The first tab has nowhere to go back to: no back button, and a back comes to the tab itself.
            if (i == 0 && tab.BackControl != null) tab.BackControl.gameObject.SetActive(false);
            var back = i > 0 ? tabs[i - 1] : tab;
            tab.backStartAction.AddListener(() => CameraFor(back.Category));
            tab.backEndAction.AddListener(() => back.OpenPanel(true));
        }
    }

    void CameraFor(ClothChangingScene.SelectPanelItem category)
    {
        switch (category)
        {
            case ClothChangingScene.SelectPanelItem.Outfit: ShowOutfitCamera(); break;
            case ClothChangingScene.SelectPanelItem.Haircut or ClothChangingScene.SelectPanelItem.HaircutColor: ShowHaircutCamera(); break;
            default: ShowMakeupCamera(); break;
        }
    }
}
