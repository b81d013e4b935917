using System.Collections;
using System.Globalization;

namespace Dramalight;

/// <summary>
/// The bar at the top of the screen with the player's stars, cash and gems. Every currency change
/// goes through its static delegates (CurrencyPanel.Wallet.cs); while the bar shows, it flies the
/// gain's particles to the counter and counts the numbers. A few seconds of play after it shows,
/// it opens the daily gift when today's has not been taken.
/// </summary>
public partial class CurrencyPanel : UIBase
{
    /// <summary>Seconds of game time between the bar showing and the daily-gift check.</summary>
    public const float DailyRewardDelay = 3f;
    public const int DailyRewardCash = 1000;
    public const int DailyRewardGems = 50;
    public const string DailyRewardItemType = "PrimeAudience";
    public const string DailyRewardItemID = "DailyReward";
    /// <summary>Particles in one gain's burst, at most.</summary>
    public const int MaxBurst = 20;
    const float CashStartRotation = 65f;
    /// <summary>Stars matter to the player from this episode on.</summary>
    const int StarEpisode = 10;

    public UIParticle? particleImage;
    public Transform? poolsGroup;
    public CurrencyPlusAnimator? starCountGroup;
    public CurrencyPlusAnimator? cashCountGroup;
    public CurrencyPlusAnimator? gemCountGroup;
    /// <summary>The bar's buttons that open the shop.</summary>
    public List<Button> plusButtons = new();

    float _CD;
    bool isShow;

    /// <summary>Whether this showing's daily-gift check is still to come.</summary>
    public bool DailyCheckPending => isShow;

    public override void Init()
    {
        base.Init();
        // Taking over from an earlier bar; the delegates are the wallet's and are not added to again.
        _bar = this;
        foreach (var button in plusButtons)
        {
            if (button == null) continue;
            button.onClick.AddListener(ClickButton);
            button.onClick.AddListener(PlusCurrencyButton);
        }
    }

    public override void Show()
    {
        base.Show();
        _CD = 0f;
        isShow = true;
        var player = DataManager._playerData;
        ApplyStarRule(player);
        starCountGroup?.Settle(player.starCount);
        cashCountGroup?.Settle(player.cashCount);
        gemCountGroup?.Settle(player.gemCount);
    }

    public override void Hide() => base.Hide();

    /// <summary>The bar's plus button: the shop, from its top.</summary>
    public void PlusCurrencyButton()
    {
        DataManager._dontSaveData.shopPosition = ShopPosition.ShopTop;
        IAP.OpenIAPPanel(IAP.IAPCartType.shop, PanelName.ShopPanel);
    }

    protected override void Update()
    {
        if (!isShow) return;
        // Game time: the wait stands still while the game is paused.
        _CD += Time.deltaTime;
        if (_CD < DailyRewardDelay) return;
        isShow = false;
        if (IsDailyRewardDue()) OpenDailyReward();
    }

    protected override void OnDestroy()
    {
        if (_bar == this) _bar = null;
    }

    /// <summary>
    /// Whether today's gift is still to take. The stamp is always a local midnight; it counts as the
    /// calendar day of its nearest midnight, so a stamp read back an hour off (a daylight-saving
    /// midnight that does not exist, a flight across a zone or two) is still the day it was written.
    /// On the first day of play the stamp is unset and becomes today: no gift that day.
    /// </summary>
    public static bool IsDailyRewardDue()
    {
        var today = Clock.Today;
        var stored = TimeManagerTool.GetDateTime(TimeDataType.DailyReward, today);
        return StampDay(stored) != today;
    }

    internal static DateTime StampDay(DateTime stamp) => stamp.AddHours(12).Date;

    void OpenDailyReward()
    {
        // The gift still waiting on screen is the same gift; a second list would pay it twice.
        if (UIManager.PanelIsOpen(PanelName.DailyRewardsPanel)) return;
        UIManager.Open(PanelName.DailyRewardsPanel);
        var data = new UIManagerData.RewardItemsData { timeDataType = TimeDataType.DailyReward };
        data.Add(UIManagerData.RewardItemType.Cash, DailyRewardCash, DailyRewardItemType, DailyRewardItemID);
        data.Add(UIManagerData.RewardItemType.Gem, DailyRewardGems, DailyRewardItemType, DailyRewardItemID);
        if (UIMessage.HasEntry(UIMessageName.DailyRewardItems)) UIMessage.Invoke(UIMessageName.DailyRewardItems, data);
        else StartCoroutine(SendWhenHeard(data));
    }

    // A pop-up that was not preloaded is still loading: its handler is not registered yet.
    static IEnumerator SendWhenHeard(UIManagerData.RewardItemsData data)
    {
        yield return new WaitUntil(() => UIMessage.HasEntry(UIMessageName.DailyRewardItems));
        UIMessage.Invoke(UIMessageName.DailyRewardItems, data);
    }

    /// <summary>The star counter shows once the player is past the early episodes or holds a star.</summary>
    void ApplyStarRule(PlayerData player)
    {
        int episode = ExtractNumber(player.GetDramaSchedul()?.sceneData?.episode ?? "");
        if (episode > StarEpisode || player.starCount >= 1) player.isUnlockStar = true;
        SetStarGroupActive(player.isUnlockStar);
    }

    void SetStarGroupActive(bool active)
    {
        if (starCountGroup != null) starCountGroup.gameObject.SetActive(active);
    }

    CurrencyPlusAnimator? Counter(UIManagerData.RewardItemType currency) => currency switch
    {
        UIManagerData.RewardItemType.Star => starCountGroup,
        UIManagerData.RewardItemType.Cash => cashCountGroup,
        _ => gemCountGroup,
    };

    /// <summary>Flies <paramref name="count"/> particles from <paramref name="follow"/> (or the centre) to a counter.</summary>
    void SetParticleImage(int count, float startRotation, Transform? follow, CurrencyPlusAnimator currencyPlus)
    {
        var effect = GetParticleImage();
        if (effect == null) return;
        effect.SetBurst(count);
        effect.startRotation = startRotation;
        effect.startColor = currencyPlus.color;
        effect.texture = currencyPlus.texture;
        effect.attractorTarget = currencyPlus.target;
        if (follow.IsAlive()) effect.PlaceAt(follow);
        else if (effect.transform is RectTransform rt) rt.anchoredPosition = Vector2.Zero;
        effect.Play();
        effect.onStop.AddListener(() =>
        {
            if (poolsGroup.IsAlive() && effect.IsAlive()) effect.transform.SetParent(poolsGroup, false);
            effect.onStop.RemoveAllListeners();
        });
    }

    /// <summary>An idle effect from the pool, or a new copy of the template.</summary>
    UIParticle? GetParticleImage()
    {
        while (poolsGroup != null && poolsGroup.childCount > 0)
        {
            var pooled = poolsGroup.GetChild(0);
            pooled.SetParent(transform, false);
            if (pooled.GetComponent<UIParticle>() is { } effect) return effect;
            Debug.LogError($"'{pooled.name}' in the currency bar's particle pool is not a particle effect");
            Destroy(pooled.gameObject);
        }
        if (particleImage == null)
        {
            Debug.LogError("The currency bar has no particle template");
            return null;
        }
        var copy = Instantiate(particleImage, transform);
        copy.gameObject.SetActive(true);
        return copy;
    }

    /// <summary>The first run of decimal digits in <paramref name="input"/>, or 0 (logged) when there is none or it is too long.</summary>
    internal static int ExtractNumber(string input)
    {
        int start = 0;
        while (start < input.Length && !char.IsAsciiDigit(input[start])) start++;
        if (start == input.Length)
        {
            Debug.LogError("No numbers found in the input string.");
            return 0;
        }
        int end = start;
        while (end < input.Length && char.IsAsciiDigit(input[end])) end++;
        if (int.TryParse(input.AsSpan(start, end - start), NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return number;
        Debug.LogError("Failed to convert extracted string to int.");
        return 0;
    }
}
