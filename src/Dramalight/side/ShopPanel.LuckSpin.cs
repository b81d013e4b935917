namespace Dramalight;

public partial class ShopPanel
{
    public Button? luckSpinButton;
    public Transform? luckSpinTransform;
    public float luckSpinTime = 5f;
    public int luckSpinRotateCount = 10;
    /// <summary>Pictures by reward kind: star 0, gem 1, cash 2.</summary>
    public List<Sprite?> currencySprite = new();
    /// <summary>The wheel's segments; the index is the segment number.</summary>
    public List<LuckSpinItem?> luckSpinItems = new();

    [NonSerialized] Sequence? _spin;

    public void LuckSpinShow()
    {
        IsLuckSpinAdCount();
        if (luckSpinTransform != null) luckSpinTransform.localEulerAngles = Vector3.Zero;
        foreach (var item in luckSpinItems) item?.Show();
    }

    /// <summary>A segment by weighted lot over the shop's wheel, or -1 when no segment has a weight.</summary>
    public int GetItemIndex() => LuckSpinWheel.Draw(luckSpinItems);

    /// <summary>The shop's wheel: a video for each spin, eight a day, no free spin.</summary>
    public void LuckSpinButton()
    {
        if (isClick) return;
        // A wheel with nothing to draw from must not take a video it cannot pay for.
        if (LuckSpinWheel.Fault(luckSpinItems, hasFreeSpin: false) is { } fault)
        {
            Debug.LogError("ShopPanel: the luck spin cannot turn: " + fault);
            return;
        }
        if (!IsLuckSpinAdCount()) { Toast(MaxLookAdCount); return; }
        Sdk_Ads.AD.ShowRewardedAd(LuckSpinWheel.Placement, _videoReward.Arm(SpinVideoWatched));
    }

    void SpinVideoWatched()
    {
        if (!IsLuckSpinAdCount()) { Debug.LogWarning("ShopPanel: no video spin is left today; the late reward pays nothing"); return; }
        var player = DataManager._playerData;
        player.luckSpinAdCount++;
        IsLuckSpinAdCount();
        int index = GetItemIndex();
        var prize = LuckSpinWheel.Owe(index, luckSpinItems[index]!.itemData);
        DailyAllowance.Spent();
        isClick = true;
        _spin?.Kill();
        if (luckSpinTransform == null)
        {
            SpinStopped(prize);
            return;
        }
        _spin = LuckSpinWheel.Turn(luckSpinTransform, index, luckSpinTime, luckSpinRotateCount, this, () => SpinStopped(prize));
    }

    void SpinStopped(UIManagerData.RewardItemData prize)
    {
        _spin = null;
        Free();
        LuckSpinWheel.ShowPrize(this, prize);
        LuckSpinWheel.CountSpin();
    }
}
