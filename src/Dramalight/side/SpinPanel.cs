using System.Globalization;

namespace Dramalight;

/// <summary>
/// The spin wheel: one free spin a day, which always lands on segment 5, and up to eight more a day
/// for a video each, shared with the shop's luck spin. A spin turns the wheel onto a segment drawn by
/// weighted lot and hands its prize to the reward pop-up.
/// </summary>
public class SpinPanel : UIBase
{
    public const float FadeTime = 0.35f;

    public CanvasGroup? canvasGroup;
    public Button? luckSpinButton;
    public Button? closeButton;
    public Text? luckSpinAdCountText;
    public Transform? luckSpinTransform;
    public float luckSpinTime = 5f;
    public int luckSpinRotateCount = 10;
    public int maxCount = 8;
    /// <summary>Pictures by reward kind: star 0, gem 1, cash 2.</summary>
    public List<Sprite?> currencySprite = new();
    /// <summary>The segments; the index is the segment number.</summary>
    public List<LuckSpinItem?> luckSpinItems = new();
    public GameObject? rvImageObject;
    public GameObject? rvTextObject;
    public GameObject? freeTextObject;
    /// <summary>Busy: fading in or out, or the wheel is turning.</summary>
    public bool isClick;

    [NonSerialized] Tween? _fade;
    [NonSerialized] Sequence? _spin;
    // The video asked for last; its reward spins once, and not after the panel closed.
    [NonSerialized] readonly RewardOnce _videoReward = new(nameof(SpinPanel));

    public override void Init()
    {
        base.Init();
        canvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        this.Wire(luckSpinButton, LuckSpinButton);
        this.Wire(closeButton, CloseButton);
        foreach (var item in luckSpinItems)
            if (item != null) item.callback = GetCurrencySprite;
    }

    public override void Show()
    {
        base.Show();
        isClick = true;
        var g = Group;
        _fade?.Kill();
        g.alpha = 0f;
        _fade = g.DOFade(1f, FadeTime).OnComplete(() => { _fade = null; isClick = false; });
        IsLuckSpinAdCount();
        if (luckSpinTransform != null) luckSpinTransform.localEulerAngles = Vector3.Zero;
        foreach (var item in luckSpinItems) item?.Show();
    }

    public override void Hide()
    {
        _videoReward.Cancel();
        isClick = true;
        _fade?.Kill();
        _fade = Group.DOFade(0f, FadeTime).OnComplete(() =>
        {
            _fade = null;
            base.Hide();
        });
    }

    public void CloseButton()
    {
        if (isClick) return;
        UIManager.Close(PanelName.SpinPanel);
    }

    public Sprite? GetCurrencySprite(int kind) => kind >= 0 && kind < currencySprite.Count ? currencySprite[kind] : null;

    /// <summary>Whether a spin is allowed now: always while the free spin is open, else while video spins are left. Refreshes the captions.</summary>
    public bool IsLuckSpinAdCount()
    {
        var player = DataManager._playerData;
        bool allowed = true;
        if (DailyAllowance.IsNewDay(TimeDataType.LuckSpinAdDays))
        {
            player.luckSpinAdCount = 0;
            player.luckSpinFree = true;
            DailyAllowance.Refilled(TimeDataType.LuckSpinAdDays);
        }
        else if (!player.luckSpinFree && player.luckSpinAdCount >= maxCount)
        {
            player.luckSpinAdCount = maxCount;
            allowed = false;
        }
        RefreshShowText();
        return allowed;
    }

    /// <summary>The free caption while the free spin is open, else the video picture and caption; and the video spins left.</summary>
    public void RefreshShowText()
    {
        var player = DataManager._playerData;
        if (rvImageObject != null) rvImageObject.SetActive(!player.luckSpinFree);
        if (rvTextObject != null) rvTextObject.SetActive(!player.luckSpinFree);
        if (freeTextObject != null) freeTextObject.SetActive(player.luckSpinFree);
        if (luckSpinAdCountText != null)
            luckSpinAdCountText.text = string.Format(CultureInfo.InvariantCulture, "{0}/", maxCount - player.luckSpinAdCount) + maxCount.ToString(CultureInfo.InvariantCulture);
    }

    public void LuckSpinButton()
    {
        if (isClick) return;
        // A wheel that cannot land its spin must not take the free spin or a video for it.
        if (LuckSpinWheel.Fault(luckSpinItems, hasFreeSpin: true) is { } fault)
        {
            Debug.LogError("SpinPanel: the wheel cannot turn: " + fault);
            return;
        }
        if (!IsLuckSpinAdCount())
        {
            MessageBoxPanel.ShowMessageBox?.Invoke(ShopPanel.MaxLookAdCount);
            return;
        }
        if (DataManager._playerData.luckSpinFree) PlaySpin();
        else Sdk_Ads.AD.ShowRewardedAd(LuckSpinWheel.Placement, _videoReward.Arm(VideoWatched));
    }

    void VideoWatched()
    {
        // The day may have turned, or the spins run out, while the video played.
        if (isClick || !IsLuckSpinAdCount() || DataManager._playerData.luckSpinFree)
        {
            Debug.LogWarning("SpinPanel: the video spin is no longer due; the late reward pays nothing");
            return;
        }
        PlaySpin();
    }

    /// <summary>One spin: the free one onto segment 5, else a video spin onto a drawn segment. The use is kept at once.</summary>
    public void PlaySpin()
    {
        var player = DataManager._playerData;
        int index;
        if (player.luckSpinFree)
        {
            player.luckSpinFree = false;
            index = LuckSpinWheel.FreeSegment;
            AnalyticsService.NewDesignEvent("LuckySpin:SpinFree");
        }
        else
        {
            player.luckSpinAdCount++;
            index = GetItemIndex();
            AnalyticsService.NewDesignEvent("LuckySpin:SpinRV");
        }
        var owed = LuckSpinWheel.Owe(index, luckSpinItems[index]!.itemData);
        DailyAllowance.Spent();
        IsLuckSpinAdCount();
        SpinRotate(index, owed);
        LuckSpinWheel.CountSpin();
    }

    public int GetItemIndex() => LuckSpinWheel.Draw(luckSpinItems);

    /// <summary>Turns the wheel onto segment <paramref name="index"/>, then hands out its owed prize.</summary>
    public void SpinRotate(int index, UIManagerData.RewardItemData prize)
    {
        isClick = true;
        _spin?.Kill();
        if (luckSpinTransform == null) { Stopped(prize); return; }
        _spin = LuckSpinWheel.Turn(luckSpinTransform, index, luckSpinTime, luckSpinRotateCount, this, () => Stopped(prize));
    }

    void Stopped(UIManagerData.RewardItemData prize)
    {
        _spin = null;
        // Closed while turning: the panel stays busy until it has faded out.
        if (UIManager.PanelIsOpen(PanelName.SpinPanel)) isClick = false;
        LuckSpinWheel.ShowPrize(this, prize);
    }

    CanvasGroup Group => canvasGroup ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void OnDestroy()
    {
        _fade?.Kill();
        _spin?.Kill();
    }
}
