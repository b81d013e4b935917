namespace Dramalight.KeepCat;

/// <summary>
/// The cat room's panel: its eight item lists, the reward area and three sliding sub-panels (the
/// function bar, the category picker and the item list). It reaches the room's <see cref="KeepCat_Cat"/>
/// through that component's delegate fields and writes the cat's state. The flows: KeepCatPanel.Flows.cs.
/// </summary>
public partial class KeepCatPanel : UIBase
{
    /// <summary>A category tile's contents: its category and the picture of the item in place.</summary>
    public struct ClassifyData
    {
        public KeepCatType keepCatType;
        public Sprite? sprite;

        public ClassifyData(KeepCatType type, Sprite? picture)
        {
            keepCatType = type;
            sprite = picture;
        }
    }

    public List<KeepCatItemData> feedDatas = new();
    public List<KeepCatItemData> interactDatas = new();
    public List<KeepCatItemData> feedBowlDatas = new();
    public List<KeepCatItemData> litterDatas = new();
    public List<KeepCatItemData> propDatas = new();
    public List<KeepCatItemData> dressDatas_Chocker = new();
    public List<KeepCatItemData> dressDatas_Glasses = new();
    public List<KeepCatItemData> dressDatas_Hat = new();
    public RewardPanel? rewardPanel;
    public KeepCatFunctionPanel? keepCatFunctionPanel;
    public KeepCatClassifyPanel? keepCatClassifyPanel;
    public KeepCatBuyPanel? keepCatBuyPanel;
    public GameObject? hadeObject;
    [NonSerialized] KeepCat_Cat? _keepCat;

    /// <summary>Counts the panel's openings, so a close asked for earlier can tell it is no longer the same one.</summary>
    public static int Openings { get; private set; }

    public KeepCat_Cat? KeepCatScript => _keepCat.IsAlive() ? _keepCat : null;

    static KeepCatData CatData => DataManager._playerData.keepCatData;

    public override void Init()
    {
        base.Init();
        rewardPanel?.Init(this);
        keepCatFunctionPanel?.Init(this);
        keepCatClassifyPanel?.Init(this);
        keepCatBuyPanel?.Init(this);
    }

    public override void Show()
    {
        Openings++;
        base.Show();
        _keepCat = FindObjectOfType<KeepCat_Cat>();
        if (_keepCat == null) Debug.LogError("KeepCatPanel: there is no cat room in the scene; the panel has nothing to show");
        keepCatFunctionPanel?.Show();
        keepCatClassifyPanel?.Show();
        keepCatBuyPanel?.Show();
        if (rewardPanel?.panelGroup != null) rewardPanel.panelGroup.alpha = 0;
        TestingMustPurchased();
        hadeObject?.SetActive(false);
    }

    public override void Hide()
    {
        base.Hide();
        if (UIManager.PanelIsOpen(PanelName.ADBubblePanel)) UIManager.Close(PanelName.ADBubblePanel);
        if (UIManager.PanelIsOpen(PanelName.AdCountDownPanel)) UIManager.Close(PanelName.AdCountDownPanel);
    }

    public void KeepCatTypeCamera(KeepCatType type) => KeepCatScript?.KeepCatTypeCameraCallback?.Invoke(type);

    public void OriginCamera() => KeepCatScript?.OriginCameraCallback?.Invoke();

    /// <summary>Puts the saved bowl, nest and shelf back, undoing a preview.</summary>
    public void Restore()
    {
        var cat = KeepCatScript;
        if (cat == null) return;
        var data = CatData;
        cat.CatBowlCallback?.Invoke(data.bowl);
        cat.CatNestCallback?.Invoke(data.catNest);
        cat.CatShelfCallback?.Invoke(data.shelf, false);
    }

    public void QuitPanel()
    {
        SetState(CatState.Leave);
        KeepCatScript?.Quit();
    }

    void SetState(CatState state)
    {
        var data = KeepCatScript?.keepCatGraphData;
        if (data != null) data.catState = state;
    }
}
