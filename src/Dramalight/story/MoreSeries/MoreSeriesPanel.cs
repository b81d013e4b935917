using Dramalight;
using GitDownloadAssets;

namespace MoreSeries;

/// <summary>
/// The studio's other series from the remote static list, as cards; the selected one shows its picture
/// and background, with Play for the game's own series and Download (its link) for any other. Opened from
/// the episode-end menu, Play only closes the panel; from the game-end panel, Play completes the episode
/// without rewards and loads what follows.
/// </summary>
public partial class MoreSeriesPanel : UIBase
{
    const float FadeTime = 0.35f;

    /// <summary>Set by the opener right before each opening: true from the episode-end menu.</summary>
    public static bool isClosePanel;

    public string epName = "Duskwend";
    public Image? showSelectImage, bjImage;
    public Button? playButton, downloadButton;
    public Transform? itemParent;
    public EpItem? itemPrefab;
    public ScrollRect? itemView;
    public CanvasGroup? panelGroup;

    [NonSerialized] public List<EpItem> epItems = new();
    [NonSerialized] public EpItem? selectEpItem;

    public override void Init()
    {
        base.Init();
        panelGroup ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        this.Wire(playButton, PlayButton);
        this.Wire(downloadButton, DownloadButton);
        LoadingItems();
    }

    /// <summary>One card per series of the static list as it stands now; the own series first and selected.</summary>
    public void LoadingItems()
    {
        var list = DownloadGitAssets.Load.GetLocalStaticData;
        if (list == null || itemPrefab == null || itemParent == null) return;
        var load = DownloadGitAssets.Load;
        foreach (var entry in list.datas)
        {
            var picture = load.GetTexture(entry.imageFile.fileName) is { } p ? SpriteTools.Texture2DToSprite(p) : null;
            var background = load.GetTexture(entry.bjFile.fileName) is { } b ? SpriteTools.Texture2DToSprite(b) : null;
            var item = Instantiate(itemPrefab, itemParent);
            item.gameObject.SetActive(true);
            item.Init(picture, background, entry.url, entry.getUrl, entry.epName, SelectEpItem);
            epItems.Add(item);
            if (entry.epName == epName)
            {
                item.transform.SetAsFirstSibling();
                SelectEpItem(item);
            }
        }
        // Without the own series the first card is taken as selected, shown as any other selection would be.
        if (selectEpItem == null && epItems.Count > 0) SelectEpItem(epItems[0]);
    }

    public void SelectEpItem(EpItem item)
    {
        if (item == null || ReferenceEquals(item, selectEpItem)) return;
        selectEpItem = item;
        if (showSelectImage != null && item.showImageSprite != null) showSelectImage.sprite = item.showImageSprite;
        if (bjImage != null && item.bjSprite != null) bjImage.sprite = item.bjSprite;
        bool own = item.epName == epName;
        playButton?.gameObject.SetActive(own);
        downloadButton?.gameObject.SetActive(!own);
        if (own) return;
        AnalyticsService.NewDesignEvent("CrossPromote:CrossPromoteShow:" + item.epName);
        RemoteLinks.RequestTracking(item.getUrl);
    }

    public override void Show()
    {
        base.Show();
        if (itemView != null) itemView.horizontalScrollbarVisibility = ScrollRect.ScrollbarVisibility.Permanent;
        if (epItems.Count == 0)
        {
            PlayButton();
            return;
        }
        var g = Group;
        DOTween.Kill(g);
        g.alpha = 0f;
        g.DOFade(1f, FadeTime).SetTarget(g);
    }

    public override void Hide()
    {
        var g = Group;
        DOTween.Kill(g);
        g.DOFade(0f, FadeTime).SetTarget(g).OnComplete(HideComplete);
    }

    public void HideComplete() => base.Hide();

    public void PlayButton()
    {
        if (isClosePanel) UIManager.Close(PanelName.MoreSeriesPanel);
        else GameCompleted(null, PlotBranch.A);
    }

    public void DownloadButton()
    {
        var item = selectEpItem;
        if (item == null || string.IsNullOrEmpty(item.url)) return;
        if (RemoteLinks.Open(item.url)) AnalyticsService.NewDesignEvent("CrossPromote:CrossPromoteClick:" + item.epName);
    }

    CanvasGroup Group => panelGroup ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
}
