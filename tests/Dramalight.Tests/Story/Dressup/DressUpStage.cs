using Dramalight.ChangeClothes;
using Dramalight.TestKit;
using Dramalight.Tests.Foundation.Panels;
using Dramalight.Tests.Side;

namespace Dramalight.Tests.Story.Dressup;

/// <summary>
/// The shop's headless stage (store, catalogue, currency bar, shop) with the real heroine on it and the
/// real dress-up panel opened over her, its tabs clicked by name.
/// </summary>
internal sealed class DressUpStage : IDisposable
{
    public const string PanelPath = "UI Manager/Layer 1 Main/ChangeClothesPanel";
    public const string TabsPath = PanelPath + "/Sheet/Tabs/";
    public string GoodsPath => GoodsRoot;
    public const string GoodsRoot = PanelPath + "/Sheet/Goods/Viewport/Content/";

    DressUpStage(ShopStage shop) { Shop = shop; }

    public ShopStage Shop { get; private set; }
    public Harness H => Shop.H;
    public ClothChangingController Liora { get; private set; } = null!;
    public StageStandIn Stage { get; private set; } = null!;
    public ChangeClothesPanel Panel => (ChangeClothesPanel)UIManager.GetPanel(PanelName.ChangeClothesPanel)!;
    public static MakeupSculptData Look => DataManager._playerData.makeupSculpt;

    /// <summary>A fresh player (or one <paramref name="look"/> prepares) on the stage; the panel not yet open.</summary>
    public static DressUpStage Start(string testName, Action<PlayerData>? player = null)
    {
        var s = new DressUpStage(ShopStage.Start(testName));
        player?.Invoke(DataManager._playerData);
        s.Place();
        return s;
    }

    void Place()
    {
        Stage = new GameObject("Stage").AddComponent<StageStandIn>();
        Liora = HeroineStage.Place(H);
    }

    /// <summary>Opens the dress-up panel (with <paramref name="requirement"/> on the stage) and lets it settle.</summary>
    public ChangeClothesPanel Open(ClothChangingRequirement? requirement = null)
    {
        Stage.requirement = requirement;
        H.OpenAndWait(PanelName.ChangeClothesPanel);
        HeroineStage.Settle(H);
        H.Seconds(0.5f);
        return Panel;
    }

    public void ClickTab(string title) => H.Click(TabsPath + "Tab " + title);

    /// <summary>Taps a goods cell by its object name (an item's name), in whichever section it stands.</summary>
    public void ClickCell(string cellName)
    {
        var section = H.Exists(GoodsRoot + "Owned/" + cellName) ? "Owned/" : "Buy/";
        ScrollTo(GoodsRoot + section + cellName);
        H.Click(GoodsRoot + section + cellName);
        // Past the double-tap window, so the next tap counts on its own.
        H.Seconds(ClassifyItem.DoubleTapWindow + 0.05f);
        HeroineStage.Settle(H);
    }

    public bool InSection(string section, string cellName) => H.Exists(GoodsRoot + section + "/" + cellName);

    public void Click(string pathInPanel)
    {
        H.Click(PanelPath + "/" + pathInPanel);
        HeroineStage.Settle(H);
    }

    void ScrollTo(string path)
    {
        var view = Panel.scrollRect!.viewport!;
        var target = (RectTransform)H.Find(path).transform;
        for (int i = 0; i < 40; i++)
        {
            var v = view.CanvasRect;
            float y = target.CanvasRect.center.Y;
            if (y > v.yMin + 120 && y < v.yMax - 120) return;
            float step = y < v.center.Y ? -0.08f : 0.08f;
            Panel.scrollRect.verticalNormalizedPosition = Math.Clamp(Panel.scrollRect.verticalNormalizedPosition + step, 0f, 1f);
            H.Frames(1);
        }
    }

    /// <summary>Quits without saving and comes back on what the store holds, the heroine placed again.</summary>
    public void Restart()
    {
        Shop = Shop.Kill();
        Place();
    }

    public void Dispose() => Shop.Dispose();
}
