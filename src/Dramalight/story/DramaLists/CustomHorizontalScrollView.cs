namespace Dramalight;

/// <summary>
/// The looping carousel of drama cards. Cards sit in a row in <see cref="content"/>, x being the distance
/// of a card's centre from the centre; a drag moves the row and wraps cards from one end to the other
/// (as many as the step needs, so a fast drag leaves no hole), the end of a drag snaps the nearest
/// card to the centre, cards shrink with their distance from it and a row of page dots follows.
/// A lone card never wraps: it follows the finger and snaps back.
/// </summary>
public partial class CustomHorizontalScrollView : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>A snap covers one card width in this many seconds of game time.</summary>
    public const float SnapSecondsPerCard = 0.15f;
    /// <summary>A drag that ends with the nearest card closer than this share of a card width snaps back to it.</summary>
    public const float SnapBackShare = 0.25f;

    public RectTransform? content;
    public float spacing;
    public GameObject? countItem;
    public List<ScrollViewItem> itemList = new();
    public float itemWidth;
    public float contentWidth;
    public Vector2 lastPosition;
    public float offset;
    public bool isRight;
    public bool isMoveTo;
    public Vector2 moveToPosition;

    /// <summary>The distance from one card's centre to the next.</summary>
    public float Pitch => itemWidth + spacing;

    protected override void OnEnable() => RefreshContentWidth();

    void RefreshContentWidth()
    {
        if (content != null) contentWidth = content.rect.width;
    }

    /// <summary>Adds a card at the right end of the row, with its page dot.</summary>
    public void AddItem(ScrollViewItem item, Sprite? sprite, string epName)
    {
        if (!item.IsAlive()) return;
        if (content != null) item.transform.SetParent(content, false);
        var rect = item.transform as RectTransform;
        if (itemWidth == 0 && rect != null) itemWidth = rect.rect.width;
        float x = itemList.Count > 0 ? X(itemList[^1]) + Pitch : -Pitch;
        SetX(item, x);

        GameObject? dot = null;
        if (countItem != null)
        {
            dot = Instantiate(countItem, countItem.transform.parent, worldPositionStays: false);
            dot.name = countItem.name + " " + itemList.Count;
            dot.SetActive(true);
        }
        item.Init(this, itemList.Count, sprite, epName, dot);
        itemList.Add(item);
        ItemScale();
    }

    /// <summary>Snaps the card to the centre (a tap on a card off the centre); every card's progress is refreshed.</summary>
    public void ShowItem(ScrollViewItem item)
    {
        moveToPosition = new Vector2(X(item), 0f);
        isMoveTo = true;
        foreach (var card in itemList) card.Show();
    }

    /// <summary>Centres the drama's card at once; with no such card the row stays (a lone card is centred anyway).</summary>
    public void ShowItem(string dramaName)
    {
        isMoveTo = false;
        var card = itemList.FirstOrDefault(c => c.IsAlive() && string.Equals(c.epName, dramaName, StringComparison.Ordinal));
        if (card == null && itemList.Count == 1) card = itemList[0];
        if (card != null)
        {
            float d = X(card);
            foreach (var c in itemList)
            {
                SetX(c, X(c) - d);
                c.ItemUpdate();
            }
            MoveItem(-d);
            ItemScale();
        }
        foreach (var c in itemList) c.Show();
    }

    /// <summary>Cards shrink from 1.14 at the centre to 0.8 two card widths away; their dots follow.</summary>
    public void ItemScale()
    {
        foreach (var card in itemList)
        {
            if (!card.IsAlive()) continue;
            float t = itemWidth > 0 ? Math.Clamp(MathF.Abs(X(card)) / (2f * itemWidth), 0f, 1f) : 0f;
            float s = t * t * (3f - 2f * t);
            float scale = 0.8f + 0.34f * (1f - s);
            card.transform.localScale = new Vector3(scale, scale, scale);
            card.ItemUpdate();
        }
    }

    internal static float X(ScrollViewItem card) => card.transform is RectTransform rt ? rt.anchoredPosition.X : card.transform.localPosition.X;

    internal static void SetX(ScrollViewItem card, float x)
    {
        if (card.transform is RectTransform rt) rt.anchoredPosition = new Vector2(x, 0f);
        else card.transform.localPosition = new Vector3(x, 0f, 0f);
    }
}
