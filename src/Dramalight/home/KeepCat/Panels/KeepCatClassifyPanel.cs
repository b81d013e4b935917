/*
 * Fills a row of pooled category tiles and reports the tapped one to whoever supplied the list.
 * SetItemsData replaces the callbacks and tiles together, and each tile's click comes back through
 * Select with the data it was last shown with.
 */
namespace Dramalight.KeepCat;

/// <summary>The category picker of dressing (choker, glasses, hat) and furnishing (bowl, nest, shelf).</summary>
public class KeepCatClassifyPanel : KeepCatUIBase
{
    public Transform? itemParent;
    public Transform? poolsParent;
    public GameObject? itemObject;
    public Button? backButton;
    [NonSerialized] public List<KeepCatClassifyItem> items = new();
    [NonSerialized] public Action<KeepCatPanel.ClassifyData>? classifyCallback;
    [NonSerialized] public Action? backCallback;
    [NonSerialized] public Queue<KeepCatClassifyItem> itemPools = new();

    public override void Init(KeepCatPanel panel)
    {
        base.Init(panel);
        // The lambda reads backCallback when pressed, so this single wiring in Init serves
        // whichever callback SetItemsData stored last.
        panel.Wire(backButton, () => Close(backCallback));
    }

    public void SetItemsData(KeepCatPanel.ClassifyData[] datas, Action<KeepCatPanel.ClassifyData>? classify, Action? back)
    {
        classifyCallback = classify;
        backCallback = back;
        // Tiles are pooled before the new ones are taken, so switching between two sets of three
        // reuses the same three objects.
        foreach (var item in items)
        {
            item.gameObject.SetActive(false);
            item.transform.SetParent(poolsParent, false);
            itemPools.Enqueue(item);
        }
        items.Clear();
        foreach (var data in datas)
        {
            var tile = Take();
            if (tile == null) break;
            tile.Show(data);
            items.Add(tile);
        }
    }

    public void Select(KeepCatPanel.ClassifyData data) => classifyCallback?.Invoke(data);

    KeepCatClassifyItem? Take()
    {
        if (itemPools.Count > 0)
        {
            var pooled = itemPools.Dequeue();
            // Reused tiles skip Init, which would add another click listener, and move to the end
            // so that they follow the order of datas.
            pooled.transform.SetParent(itemParent, false);
            pooled.transform.SetAsLastSibling();
            return pooled;
        }
        if (itemObject == null) { Debug.LogError("KeepCatClassifyPanel: no tile template"); return null; }
        var made = Instantiate(itemObject, itemParent);
        var tile = made.GetComponent<KeepCatClassifyItem>();
        if (tile == null) { Debug.LogError("KeepCatClassifyPanel: the tile template has no KeepCatClassifyItem"); Destroy(made); return null; }
        tile.Init(this);
        return tile;
    }
}
