namespace Dramalight.ChangeClothes;

/// <summary>
/// The dress-up panel on the stage: category tabs over one goods grid, a title, Next, Submit and
/// Close. Every choice is previewed on the heroine at once; only Submit (with a complete outfit)
/// writes the look into the player's record, and either way out hands back to the stage.
/// </summary>
public partial class ChangeClothesPanel : UIBase
{
    public const string DefaultTitle = "Character Customization";

    public Color notSelectColor = Color.white;
    public Color selectColor = Color.white;
    public Color buttonNotSelectColor = Color.white;
    public Color buttonSelectColor = Color.white;
    public RectTransform? selfRT;
    public Button? submitButton;
    public Button? netxButton;
    public Button? closeButton;
    public Image? submitImage;
    public Image? nextImage;
    /// <summary>The price badge template put on every goods cell.</summary>
    public GameObject? buyPriceGroup;
    /// <summary>The frame moved onto the chosen cell.</summary>
    public RectTransform? selectObject;
    public Text? requirementText;
    public ScrollRect? scrollRect;
    public List<ClassifyPanelBase> classifyPanels = new();
    [NonSerialized] public ClassifyPanelBase? selectClassifyPanel;
    [NonSerialized] public Canvas? canvas;
    [NonSerialized] public IChangeClothesStage? main;
    public GameObject? ownedGroup;
    public GameObject? buyGroup;
    public Transform? ownedParent;
    public Transform? buyParent;
    public Transform? hideGoodsParent;
    [NonSerialized] public ItemPriceGroup? selectItemPriceGroup;
    [NonSerialized] public SelectChangeClothes selectData = new();
    public Image? classifyItemImage;
    public Text? classifyItemText;
    public bool isClickNextButton = true;
    public int nextPanelID;
    public GameObject? showItemGroup;
    public bool isClackGoodsButton;
    public int GuideCount = 1;

    // The face's makeup switch as the heroine shows it now: the saved one until the player picks or
    // takes off a makeup set or a lipstick. Submit stores it as it is seen.
    [NonSerialized] float _faceOpen;

    public SuitType GetSelectSuitType => selectData.suitType;

    public override void Init()
    {
        base.Init();
        this.Wire(submitButton, SubmitButton);
        this.Wire(netxButton, NetxButton);
        this.Wire(closeButton, CloseButton);
        for (int i = 0; i < classifyPanels.Count; i++)
            if (classifyPanels[i] != null) classifyPanels[i].Init(this, i, SetNextPanelID);
        canvas = UIManager.GetCanvas(this);
    }

    public override void Show()
    {
        base.Show();
        selectData = new SelectChangeClothes();
        selectClassifyPanel = null;
        main = FindObjectOfType<IChangeClothesStage>();
        _faceOpen = DataManager._playerData.makeupSculpt.makeupValue;
        var requirement = main?.GetRequirementData;
        if (requirementText != null) requirementText.text = requirement != null ? requirement.displayText ?? "" : DefaultTitle;
        // While the story asks for a look, only Submit leads on.
        if (closeButton != null) closeButton.gameObject.SetActive(requirement == null);
        foreach (var tab in classifyPanels)
        {
            if (tab == null) continue;
            tab.Show();
            tab.SetRequirementData(requirement);
        }
        classifyPanels.FirstOrDefault(t => t != null && t.gameObject.activeSelf)?.ClassifyButton();
        RefreshSubmitImage();
        nextPanelID = 0;
        ScrollToTop();
        if (!DataManager._playerData.ClothChangingGuide) GuideMask.Instance?.OpenGuideMask(GuideShape.Square);
    }

    public override void Hide()
    {
        base.Hide();
        foreach (var tab in classifyPanels) tab?.Hide();
    }

    /// <summary>A goods cell of a tab, parked in the hidden container until its tab shows it.</summary>
    public T? InstantiateGoodsItem<T>(GameObject template, ClassifyPanelBase panel, int id) where T : ClassifyItem
    {
        var cell = Instantiate(template, hideGoodsParent, false).GetComponent<T>();
        if (cell == null)
        {
            Debug.LogError($"ChangeClothesPanel: the cell template '{template.name}' of {panel.GetType().Name} has no {typeof(T).Name}; item {id} left out");
            return null;
        }
        cell.gameObject.SetActive(true);
        cell.Init(panel, id);
        return cell;
    }

    /// <summary>The price badge of a cell.</summary>
    public ItemPriceGroup? GetBuyPrice(Transform parent) =>
        buyPriceGroup == null ? null : Instantiate(buyPriceGroup, parent, false).GetComponent<ItemPriceGroup>();

    public void SetNextPanelID(int id) => nextPanelID = id;

    public void RefreshWarningState()
    {
        foreach (var tab in classifyPanels) tab?.RefreshWarningState();
    }

    public void RefreshSubmitImage()
    {
        if (submitImage != null) submitImage.color = selectData.IsOutfitComplete ? buttonSelectColor : buttonNotSelectColor;
        RefreshWarningState();
    }

    public void IsClickNextButton(bool isClick)
    {
        isClickNextButton = isClick;
        if (nextImage != null) nextImage.color = isClick ? buttonSelectColor : buttonNotSelectColor;
    }

    public void SetClassifyItem(Sprite? icon, string text)
    {
        if (classifyItemImage != null) classifyItemImage.sprite = icon;
        if (classifyItemText != null) classifyItemText.text = text;
    }

    void ScrollToTop()
    {
        if (scrollRect != null) scrollRect.verticalNormalizedPosition = 1f;
    }

    /// <summary>Next: the next shown, choosable tab after the open one, in list order and round the end.</summary>
    public void NetxButton()
    {
        if (!isClickNextButton || classifyPanels.Count == 0) return;
        for (int visit = 0; visit < classifyPanels.Count; visit++)
        {
            if (nextPanelID < 0 || nextPanelID >= classifyPanels.Count) nextPanelID = 0;
            var tab = classifyPanels[nextPanelID];
            if (tab != null && tab.IsRequirement && tab.isSelectGoods() && !tab.IsOpenClassifyPanel)
            {
                tab.ClassifyButton();
                return;
            }
            nextPanelID = (nextPanelID + 1) % classifyPanels.Count;
        }
    }

    /// <summary>
    /// Submit: with a complete outfit the choice is written into the look and the panel is left. An
    /// incomplete one saves nothing and reports nothing done: the panel, and the tutorial, stay.
    /// </summary>
    public void SubmitButton()
    {
        if (!selectData.IsOutfitComplete) return;
        DataManager._playerData.ClothChangingGuide = true;
        SaveData();
        CloseGuideGoodsGroup();
        AnalyticsTool.TutorialEvents(GA_TutorialType.ClothChange, GuideCount, ProgressionStatus.Complete);
    }

    /// <summary>Writes the current choice into the saved look, category by category, then leaves.</summary>
    public void SaveData()
    {
        var look = DataManager._playerData.makeupSculpt;
        var choice = selectData;
        if (choice.dressData?.data is OutfitData dress) look.SelectSuit(SuitType.Outfit, dress.suitName, "");
        else if (choice.topsData?.data is OutfitData top && choice.bottomData?.data is OutfitData bottom)
            look.SelectSuit(SuitType.Top, top.suitName, bottom.suitName);
        if (choice.shoeData?.data is ShoeData shoe) look.SelectShoe(shoe.shoeName);
        if (choice.hairData?.data is HairStyleData hair) look.SelectHaircutName(hair.name);
        if (choice.hairColorData?.data is HairColorData colour) look.SelectHaircutColor(colour.highlightColor, colour.defaultColor);
        if (choice.lipstickData?.data is LipstickColorData lipstick) look.SelectLipstickColor(lipstick.lipstickColor);
        if (choice.eyeData?.data is EyeData eye) look.SelectEyeName(eye.name);
        if (choice.makeupData?.data is MakeupColorData makeup) look.SelectMakeupColor(makeup.eyebrowColor, makeup.eyeShadowColor, makeup.blushColor);
        look.makeupValue = _faceOpen;
        ChangeClothesEvent.ExitEvent?.Invoke();
    }

    /// <summary>Close: leaves without storing; the stage puts the saved look back.</summary>
    public void CloseButton() => ChangeClothesEvent.ExitEvent?.Invoke();

    public void CloseGuideGoodsGroup() => GuideMask.Instance?.CloseGuideMask();
}
