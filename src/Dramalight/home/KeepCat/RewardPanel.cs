/*
 * Shows the saved level and EXP, and turns a full bar into gems and the next level. Init wires the
 * controls and opens the static reward channel, and ShowPanel fills the display once the cat is
 * in. EXP enters through RefreshDisplayData, which saves the total and slides the bar; a full bar
 * lights the chest, RewardButton opens the claim window, and either of its buttons leads to
 * ClaimReward. The saved rewardEXP1 decides what is due, while the slider only follows it and
 * stops at its maximum.
 */
namespace Dramalight.KeepCat;

/// <summary>
/// The reward area of the cat panel: the feed and mood meters that fall one point per 2.4 minutes from
/// when they were last raised, the mood face, the level with its EXP bar of 30, the chest that pays gems
/// when the bar is full, and the EXP bubbles (RewardPanel.Bubbles.cs). Meters: RewardPanel.Meters.cs.
/// </summary>
public partial class RewardPanel
{
    public const float MaxEXP = 30f;
    public const int ClaimGems = 10;
    public const int VideoClaimGems = 30;
    public const string VideoPlacement = "Cat_Gem";
    const float FadeTime = 0.3f;

    public CanvasGroup? panelGroup;
    public CanvasGroup? rewardGroup;
    public Text? levelText;
    public Text? silderValueText;
    public Slider? rewardSlider;
    public Button? rewardButton;
    public Button? rewardCloseButton;
    public Button? rewardADButton;
    public GameObject? lightFX;
    public GameObject? starFX;
    public Transform? rewardBox;
    [NonSerialized] public KeepCatPanel? keepCatPanel;
    /// <summary>
    /// Counts up, not down: seconds gathered in Update since the meters were last redrawn.
    /// </summary>
    [NonSerialized] public float countDown;
    /// <summary>
    /// True while the chest's endless pulse runs, so repeated refreshes don't restart it.
    /// </summary>
    [NonSerialized] public bool isRewardBoxTween;
    public Sprite? heartSprite;
    public Sprite? feedSprite;
    public Sprite? moodSprite;
    public Transform? itemParent;
    public Transform? itemPoolParent;
    public GameObject? itemObject;
    /// <summary>
    /// The bubbles on show, keyed by instance ID.
    /// </summary>
    [NonSerialized] public Dictionary<int, RewardBubbleItem> bubbleItems = new();
    [NonSerialized] public Queue<RewardBubbleItem> bubbleItemPool = new();
    public Transform? heartEndPosition;
    public Transform? feedEndPosition;
    public Transform? moodEndPosition;
    public RectTransform? itemToPosition;
    public Slider? feedSlider;
    public Slider? moodSlider;
    public Image? moodImage;
    public List<Sprite> moodSprites = new();

    [NonSerialized] readonly RewardOnce _videoReward = new(nameof(RewardPanel));
    // Set from the first claim until the claim window opens again, so a second press pays nothing.
    [NonSerialized] bool _claimed;
    /// <summary>
    /// The bar's latest slide, killed before a new one so that two tweens never drive the slider
    /// together.
    /// </summary>
    [NonSerialized] Tween? _slide;

    static KeepCatData CatData => DataManager._playerData.keepCatData;

    public void Init(KeepCatPanel panel)
    {
        keepCatPanel = panel;
        Wire(rewardButton, RewardButton);
        Wire(rewardADButton, RewardPanelADButton);
        Wire(rewardCloseButton, RewardCloseButton);
        rewardSlider?.onValueChanged.AddListener(RewardSlider);
        if (panelGroup != null) panelGroup.alpha = 0;
        // The channel is static, so the panel initialised last receives the rewards.
        SetBubbleItem = LoadBubbleItem;
        if (feedSlider != null) feedSlider.value = GetFeedValue();
        // Added before the value is set, so that the assignment can update the mood face too.
        moodSlider?.onValueChanged.AddListener(MoodSliderValue);
        if (moodSlider != null) moodSlider.value = GetMoodValue();
        if (rewardGroup != null) rewardGroup.gameObject.SetActive(false);
    }

    void Wire(Button? button, Action handler)
    {
        if (button == null) return;
        // Added first, so the panel's common click handling runs before the button's own handler.
        if (keepCatPanel != null) button.onClick.AddListener(keepCatPanel.ClickButton);
        button.onClick.AddListener(handler);
    }

    /// <summary>The cat has entered: the level, the bar and the chest as saved, fading in.</summary>
    public void ShowPanel()
    {
        isRewardBoxTween = false;
        var data = CatData;
        if (levelText != null) levelText.text = data.rewardLevel1.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (rewardSlider != null)
        {
            // The maximum goes first because a slider clamps its value to it: 25 set under a
            // maximum of 1 would become 1.
            rewardSlider.maxValue = MaxEXP;
            rewardSlider.value = data.rewardEXP1;
            // Called directly because a slider raises no change event when it is given the value
            // it already has, which would leave the text unset.
            RewardSlider(rewardSlider.value);
        }
        if (panelGroup != null)
        {
            panelGroup.gameObject.SetActive(true);
            panelGroup.alpha = 0;
            // The fade waits 0.3 seconds and takes another 0.3.
            panelGroup.DOFade(1f, FadeTime).SetDelay(FadeTime);
        }
        RefreshRewardBox();
    }

    /// <summary>Adds EXP to the bar and saves.</summary>
    public void RefreshDisplayData(float plusValue)
    {
        _slide?.Kill();
        // The saved total may pass 30 and the surplus is kept: 28 plus 5 is stored as 33 while the
        // bar stops at 30.
        CatData.rewardEXP1 += plusValue;
        DoSliderMove(CatData.rewardEXP1);
        DataManager.SaveData();
    }

    void DoSliderMove(float to)
    {
        if (rewardSlider == null) { RefreshRewardBox(); return; }
        float current = rewardSlider.value, max = rewardSlider.maxValue;
        bool below = to < max;
        float end = below ? to : max;
        // A tenth of a second per point, at most half a second: 10 to 13 takes 0.3, 10 to 20 takes
        // 0.5. A bar already at its end gives zero and is set without a tween.
        float duration = Math.Min((end - current) * 0.1f, 0.5f);
        if (duration <= 0)
        {
            rewardSlider.value = end;
            RefreshRewardBox();
            return;
        }
        _slide = rewardSlider.DOValue(end, duration);
        // Below the maximum the chest is refreshed at once; otherwise it lights up only when the
        // bar arrives. If a new reward kills the slide first, the slide that replaces it does the
        // refresh.
        if (below) RefreshRewardBox();
        else _slide.OnComplete(RefreshRewardBox);
    }

    public void RewardSlider(float value)
    {
        if (silderValueText == null || rewardSlider == null) return;
        // The cast drops the fraction while the bar slides, so 12.7 reads as 12.
        silderValueText.text = $"{(int)value}/{rewardSlider.maxValue.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
    }

    /// <summary>The chest glows and pulses exactly while the bar is full.</summary>
    public void RefreshRewardBox()
    {
        bool full = CatData.rewardEXP1 >= MaxEXP;
        lightFX?.SetActive(full);
        starFX?.SetActive(full);
        if (rewardBox == null) return;
        if (full && !isRewardBoxTween)
        {
            isRewardBoxTween = true;
            DOTween.Kill(rewardBox);
            rewardBox.localScale = Vector3.One;
            rewardBox.DOScale(1.2f, 1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        }
        else if (!full && isRewardBoxTween)
        {
            isRewardBoxTween = false;
            DOTween.Kill(rewardBox);
            // The killed pulse can stop at any size between 1 and 1.2, so the chest eases back to
            // 1.
            rewardBox.DOScale(1f, 0.3f);
        }
    }

    /// <summary>The chest: opens the claim window once the bar is full.</summary>
    public void RewardButton()
    {
        if (rewardSlider != null ? CatData.rewardEXP1 < rewardSlider.maxValue : CatData.rewardEXP1 < MaxEXP) return;
        // Opening the window allows one new claim.
        _claimed = false;
        if (rewardGroup != null)
        {
            DOTween.Kill(rewardGroup);
            rewardGroup.gameObject.SetActive(true);
            rewardGroup.alpha = 0;
            rewardGroup.DOFade(1f, FadeTime);
        }
        DataManager._playerData.isKeepCatRewardGuide = true;
    }

    /// <summary>
    /// Closing the window is a claim too, for the smaller amount.
    /// </summary>
    public void RewardCloseButton() => ClaimReward(ClaimGems);

    public void RewardPanelADButton()
    {
        if (_claimed) return;
        // The video's callback goes through ClaimReward, whose checks still apply: if the window
        // was closed with a claim in the meantime, the video pays nothing more.
        Sdk_Ads.AD.ShowRewardedAd(VideoPlacement, _videoReward.Arm(() => ClaimReward(VideoClaimGems)));
    }

    /// <summary>Pays the chest once per opening of the claim window, and only while the bar is full.</summary>
    void ClaimReward(int gemCount)
    {
        if (_claimed || CatData.rewardEXP1 < MaxEXP) return;
        // Set before the payment, so a press during the fade-out is turned away.
        _claimed = true;
        _videoReward.Cancel();
        if (rewardGroup != null)
        {
            var group = rewardGroup;
            DOTween.Kill(group);
            group.DOFade(0f, FadeTime).OnComplete(() => group.gameObject.SetActive(false));
        }
        CurrencyPanel.PlusGemCount?.Invoke(gemCount, null, "Cat", "CatReward");
        NextLevel();
        // Saved after NextLevel, so the new level and the reduced EXP are stored together.
        DataManager.SaveData();
    }

    void NextLevel()
    {
        _slide?.Kill();
        // The bar restarts from zero and slides up to what is left over.
        if (rewardSlider != null) rewardSlider.value = 0;
        var data = CatData;
        data.rewardLevel1 += 1;
        // Subtracts one bar instead of clearing, so 33 leaves 3. A total of 65 leaves 35, which
        // fills the bar again and keeps the chest ready for another claim.
        data.rewardEXP1 -= MaxEXP;
        if (levelText != null) levelText.text = data.rewardLevel1.ToString(System.Globalization.CultureInfo.InvariantCulture);
        DoSliderMove(data.rewardEXP1);
    }
}
