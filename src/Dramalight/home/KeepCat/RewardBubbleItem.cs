/*
 * Carries one reward amount across the screen by tweening its own anchored position. RewardPanel
 * calls Init once per instance and Show on each reuse, placing the bubble first because the flight
 * starts from where it stands. A tap sends it to the marker, and on arrival ItemSelect credits it
 * and returns it to the pool.
 */
namespace Dramalight.KeepCat;

/// <summary>
/// One floating reward bubble: it flies out to a random point near where it appears, floats there
/// until tapped, then flies to its marker and is credited. Taps are ignored while it flies.
/// </summary>
public class RewardBubbleItem : MonoBehaviour
{
    public Image? iconImage;
    public Text? countText;
    [NonSerialized] public RewardPanel? rewardPanel;
    public RectTransform? selfTransform;
    [NonSerialized] public RewardItemType rewardItemType;
    [NonSerialized] public int count;
    /// <summary>
    /// Set by a tap and cleared when the next outward flight lands, so a second tap in between
    /// credits nothing.
    /// </summary>
    [NonSerialized] public bool isClick;
    public float timeDValue = 0.01f;
    public float bubbleFloatingTime = 1.5f;
    public float bubbleFloatingVectorY = 50f;

    public RectTransform? SelfTransform => selfTransform;

    public void Init(RewardPanel panel)
    {
        rewardPanel = panel;
        selfTransform ??= GetComponent<RectTransform>();
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(SelectButton);
    }

    public void Show(RewardItemType type, int amount)
    {
        rewardItemType = type;
        count = amount;
        if (countText != null) countText.text = "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (iconImage != null && rewardPanel != null) iconImage.sprite = rewardPanel.IconOf(type);
        BubbleFlyTo(GetEndPosition(), () =>
        {
            isClick = false;
            BubbleFloating();
        });
    }

    public void SelectButton()
    {
        if (isClick || rewardPanel == null) return;
        isClick = true;
        var panel = rewardPanel;
        BubbleFlyTo(panel.GetRewardItemEndPosition(rewardItemType), () => panel.ItemSelect(this));
    }

    Vector2 GetEndPosition()
    {
        var from = selfTransform != null ? selfTransform.anchoredPosition : Vector2.Zero;
        // The sideways shift is at least 150 either way, so the bubble never stops right above or
        // below its start.
        float dx = RandomSource.Range(150f, 350f) * (RandomSource.value < 0.5f ? -1 : 1);
        return new Vector2(from.X + dx, from.Y + RandomSource.Range(-125f, 125f));
    }

    void BubbleFlyTo(Vector2 target, Action arrived)
    {
        // Without a transform the arrival runs at once, so the reward is still credited.
        if (selfTransform == null) { arrived(); return; }
        DOTween.Kill(selfTransform);
        float distance = Vector2.Distance(selfTransform.anchoredPosition, target);
        // Kept between 0.5 and 1.2 seconds. With timeDValue at 0.01, a distance of 400 gives 0.04
        // and is raised to 0.5.
        float duration = Math.Max(0.5f, Math.Min(1.2f, distance * timeDValue * 0.01f));
        selfTransform.DOAnchorPos(target, duration).OnComplete(arrived);
    }

    void BubbleFloating()
    {
        if (selfTransform == null) return;
        DOTween.Kill(selfTransform);
        // Loops without end; the kill at the start of the next flight stops it.
        selfTransform.DOAnchorPosY(selfTransform.anchoredPosition.Y + bubbleFloatingVectorY, bubbleFloatingTime)
            .SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }
}
