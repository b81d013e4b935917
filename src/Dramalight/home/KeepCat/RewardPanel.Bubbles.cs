/*
 * Receives rewards through LoadBubbleItem, which Init puts into the static SetBubbleItem. Feed and
 * mood are added to their meters directly, while EXP is held by a bubble and reaches the bar only
 * when the tapped bubble arrives and calls ItemSelect. Bubbles move between bubbleItems, those on
 * show, and bubbleItemPool, those waiting for reuse.
 */
namespace Dramalight.KeepCat;

/// <summary>The reward channel's target: meters rise at once, EXP comes as a bubble to tap.</summary>
public partial class RewardPanel
{
    public void LoadBubbleItem(RewardItemType type, int count)
    {
        // Zero and negative amounts are dropped, so this channel can't lower a meter.
        if (count <= 0) return;
        switch (type)
        {
            case RewardItemType.Mood: MoodDisplayData(count); break;
            case RewardItemType.Feed: FeedDisplayData(count); break;
            case RewardItemType.EXP: ShowBubble(count); break;
        }
    }

    void ShowBubble(int count)
    {
        RewardBubbleItem? bubble = null;
        // A pooled bubble may have been destroyed since it was queued; dead ones are discarded
        // until a live one turns up or the queue is empty.
        while (bubbleItemPool.Count > 0 && bubble == null)
        {
            var pooled = bubbleItemPool.Dequeue();
            if (pooled.IsAlive()) bubble = pooled;
        }
        if (bubble == null)
        {
            // With no bubble to tap, the EXP goes straight to the bar so that it isn't lost.
            if (itemObject == null) { Debug.LogError("RewardPanel: no bubble template; the EXP is paid at once"); RefreshDisplayData(count); return; }
            var made = Instantiate(itemObject, itemPoolParent ?? transform);
            bubble = made.GetComponent<RewardBubbleItem>();
            if (bubble == null) { Debug.LogError("RewardPanel: the bubble template has no RewardBubbleItem; the EXP is paid at once"); Destroy(made); RefreshDisplayData(count); return; }
            bubble.Init(this);
        }
        bubble.transform.SetParent(itemParent ?? transform, false);
        bubble.gameObject.SetActive(true);
        // Has to come before Show, which picks its random target relative to this position.
        if (bubble.SelfTransform != null) bubble.SelfTransform.anchoredPosition = Vector2.Zero;
        bubble.Show(RewardItemType.EXP, count);
        bubbleItems[bubble.GetInstanceID()] = bubble;
    }

    /// <summary>A bubble arrived at its marker: its reward is credited and it goes back to the pool.</summary>
    public void ItemSelect(RewardBubbleItem bubble)
    {
        switch (bubble.rewardItemType)
        {
            case RewardItemType.Mood: MoodDisplayData(bubble.count); break;
            case RewardItemType.Feed: FeedDisplayData(bubble.count); break;
            case RewardItemType.EXP: RefreshDisplayData(bubble.count); break;
        }
        DeBubbleItem(bubble);
    }

    public void DeBubbleItem(RewardBubbleItem bubble)
    {
        bubble.transform.SetParent(itemPoolParent ?? transform, false);
        bubbleItems.Remove(bubble.GetInstanceID());
        bubbleItemPool.Enqueue(bubble);
    }

    public Sprite? IconOf(RewardItemType type) => type switch
    {
        RewardItemType.Mood => moodSprite,
        RewardItemType.Feed => feedSprite,
        _ => heartSprite,
    };

    /// <summary>Where a bubble of <paramref name="type"/> flies to, in the bubble layer's anchored coordinates.</summary>
    public Vector2 GetRewardItemEndPosition(RewardItemType type)
    {
        var marker = type switch
        {
            RewardItemType.Feed => feedEndPosition,
            RewardItemType.Mood => moodEndPosition,
            _ => heartEndPosition,
        };
        if (marker == null || itemToPosition == null) return Vector2.Zero;
        // The marker may sit under another parent, so its world position is given to this helper
        // and read back as an anchored position. The result fits a bubble only if the helper
        // shares its parent and anchors.
        itemToPosition.position = marker.position;
        return itemToPosition.anchoredPosition;
    }
}
