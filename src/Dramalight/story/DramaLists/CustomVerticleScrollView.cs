/*
 * Moves the entries with the pointer and, on an upward drag, sends the first one below the last
 * once it has risen a full entry height. Awake takes that height and the resting place from the
 * first entry, so the list must be filled before it runs. The order of itemlist is the order from
 * top to bottom, and the wrap relies on it and keeps it.
 */
namespace Dramalight.VerticalList;

/// <summary>A vertical list (its entries are <see cref="Item"/>s, kept out of the root namespace so the short name stays free) that recycles its entries as it is dragged upward.</summary>
public class CustomVerticleScrollView : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? content;
    public List<Item> itemlist = new();
    public Vector2 lastPosition;
    public float offset;
    public float size;
    public float indexOY;

    protected override void Awake()
    {
        if (itemlist.Count == 0 || itemlist[0].transform is not RectTransform first) return;
        size = first.rect.height;
        indexOY = first.anchoredPosition.Y;
    }

    public void OnBeginDrag(PointerEventData eventData) => lastPosition = eventData.position;

    public void OnDrag(PointerEventData eventData)
    {
        offset = eventData.position.Y - lastPosition.Y;
        lastPosition = eventData.position;
        foreach (var item in itemlist) SetY(item, Y(item) + offset);
        if (offset <= 0 || itemlist.Count < 2) return;
        if (Y(itemlist[0]) >= indexOY) SetY(itemlist[^1], Y(itemlist[^2]) - size);
        // With size 100 and indexOY 0, a first entry dragged to 100 goes to 100 under the last. At
        // most one entry wraps per drag event.
        if (Y(itemlist[0]) >= indexOY + size)
        {
            var first = itemlist[0];
            SetY(first, Y(itemlist[^1]) - size);
            itemlist.RemoveAt(0);
            itemlist.Add(first);
        }
    }

    public void OnEndDrag(PointerEventData eventData) { }

    static float Y(Item item) => item.transform is RectTransform rt ? rt.anchoredPosition.Y : item.transform.localPosition.Y;

    static void SetY(Item item, float y)
    {
        if (item.transform is RectTransform rt) rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, y);
    }
}
