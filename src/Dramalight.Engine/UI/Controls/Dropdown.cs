/*
 * Builds a pick-one list when it opens and throws it away when it closes. A left click leads to
 * Show, which copies the template, has AddItem clone the item for each option and adds
 * CreateBlocker's full-screen button underneath. An item's toggle ends in OnSelectItem, which
 * stores the index through Set and then calls Hide; the blocker's button calls Hide alone. Show
 * fills _list and _blocker, and Hide empties them. Code that edits options directly has to call
 * RefreshShownValue itself.
 */
namespace Dramalight.Engine;

/// <summary>
/// A choice among <see cref="options"/>. The caption shows the chosen option. A click opens a copy of
/// <see cref="template"/> (kept inactive) with one item per option, drawn above everything else, and
/// a transparent blocker over the rest of the screen; choosing an item sets <see cref="value"/> and
/// closes the list, a press on the blocker closes it without a choice. The template needs a child
/// with a <see cref="Toggle"/> (the item); <see cref="itemText"/> and <see cref="itemImage"/> inside it
/// receive each option's text and picture.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    [Serializable]
    public class OptionData
    {
        public string text = "";
        public Sprite? image;

        public OptionData() { }
        public OptionData(string text) => this.text = text;
        public OptionData(string text, Sprite? image) { this.text = text; this.image = image; }
    }

    /// <summary>Draw order of the open list; its blocker sits one below.</summary>
    public const int ListSortingOrder = 30000;

    public RectTransform? template;
    public Text? captionText;
    public Image? captionImage;
    public Text? itemText;
    public Image? itemImage;
    public List<OptionData> options = new();
    int _value;
    [NonSerialized] GameObject? _list, _blocker;

    public UIEvent<int> onValueChanged { get; set; } = new();

    public int value
    {
        get => _value;
        set => Set(value, true);
    }

    public bool IsExpanded => _list.IsAlive();

    public void SetValueWithoutNotify(int input) => Set(input, false);

    /// <summary>
    /// Does nothing while there are no options, so fill options before setting a value. Input is
    /// clamped to the list: with three options 7 becomes 2, and if 2 is already chosen no event
    /// follows. The caption is refreshed before listeners run.
    /// </summary>
    void Set(int input, bool notify)
    {
        if (options.Count == 0 || input == _value) return;
        int v = Math.Clamp(input, 0, options.Count - 1);
        if (v == _value) return;
        _value = v;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(_value);
    }

    public void AddOptions(List<string> texts)
    {
        foreach (var t in texts) options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void AddOptions(List<OptionData> data)
    {
        options.AddRange(data);
        RefreshShownValue();
    }

    /// <summary>
    /// Resets the index without raising onValueChanged; the first option added afterwards shows in
    /// the caption, because _value is 0.
    /// </summary>
    public void ClearOptions()
    {
        options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // An index with no option behind it, as after ClearOptions, gives null, which empties the
        // caption and switches its image off.
        var data = _value >= 0 && _value < options.Count ? options[_value] : null;
        if (captionText.IsAlive()) captionText.text = data?.text ?? "";
        if (captionImage.IsAlive())
        {
            captionImage.sprite = data?.image;
            captionImage.enabled = data?.image != null;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // Show relies on the template being inactive: its copy then starts inactive too and can be
        // filled before anything in it is enabled.
        if (template.IsAlive()) template.gameObject.SetActive(false);
    }

    protected override void Start() => RefreshShownValue();

    protected override void OnDisable()
    {
        base.OnDisable();
        // The blocker hangs under the root canvas, not under this object, so without this it would
        // stay and go on catching presses.
        Hide();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        Show();
    }

    public void Show()
    {
        // Opening twice would overwrite _list and _blocker and leave the first pair with nothing
        // to close it.
        if (!isActiveAndEnabled || !IsInteractable() || IsExpanded) return;
        if (!template.IsAlive())
        {
            Debug.LogError($"Dropdown '{transform.GetPath()}' has no template to show its list with");
            return;
        }
        var root = GetComponentInParent<Canvas>()?.rootCanvas;
        var templateItem = template.GetComponentInChildren<Toggle>(includeInactive: true);
        if (root == null || templateItem == null || templateItem.transform == template)
        {
            Debug.LogError($"Dropdown '{transform.GetPath()}': the template needs a child with a Toggle for the item, under a canvas");
            return;
        }
        // itemText and itemImage point into the template, so their places are kept as child
        // indices that lead to the matching objects in each copy. A label that is not below the
        // item gives null and is skipped.
        var itemPath = IndexPath(template, templateItem.transform)!;
        var labelPath = itemText.IsAlive() ? IndexPath(templateItem.transform, itemText.transform) : null;
        var imagePath = itemImage.IsAlive() ? IndexPath(templateItem.transform, itemImage.transform) : null;

        var list = Instantiate(template.gameObject, template.parent, false);
        list.name = "Dropdown List";
        var listCanvas = list.GetComponent<Canvas>() ?? list.AddComponent<Canvas>();
        listCanvas.overrideSorting = true;
        listCanvas.sortingOrder = ListSortingOrder;
        if (list.GetComponent<GraphicRaycaster>() == null) list.AddComponent<GraphicRaycaster>();

        var item = (RectTransform)Follow(list.transform, itemPath);
        item.gameObject.SetActive(false);
        var itemContent = item.parent as RectTransform;
        float itemHeight = item.rect.height;
        // Items stack down from where the template's item starts, measured from the content's top.
        float firstTop = itemContent == null ? 0f : itemContent.rect.yMax - (item.PivotInParent.Y + item.rect.yMax);
        // Height the content has beyond one item. With content 40 high and an item 30 high placed
        // 5 below its top, padding is 10, items start at 5, 35 and 65, and three options make the
        // content 100 high.
        float padding = itemContent == null ? 0f : itemContent.rect.height - itemHeight;
        for (int i = 0; i < options.Count; i++) AddItem(item, itemContent, i, firstTop + itemHeight * i, itemHeight, labelPath, imagePath);

        if (itemContent != null)
        {
            itemContent.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, itemHeight * options.Count + padding);
            // A short list shrinks instead of showing empty space below its items.
            var listRect = (RectTransform)list.transform;
            float extra = listRect.rect.height - itemContent.rect.height;
            if (extra > 0) listRect.sizeDelta -= new Vector2(0, extra);
        }
        list.SetActive(true);
        _list = list;
        _blocker = CreateBlocker(root);
    }

    void AddItem(RectTransform template, RectTransform? parent, int index, float top, float height, int[]? labelPath, int[]? imagePath)
    {
        var option = options[index];
        var go = Instantiate(template.gameObject, (Transform?)parent ?? template.parent, false);
        go.name = $"Item {index}: {option.text}";
        LayoutGroup.SetChildAlongAxis((RectTransform)go.transform, 1, top, height);
        if (labelPath != null && Follow(go.transform, labelPath).GetComponent<Text>() is { } label) label.text = option.text;
        if (imagePath != null && Follow(go.transform, imagePath).GetComponent<Image>() is { } image)
        {
            image.sprite = option.image;
            image.enabled = option.image != null;
        }
        var toggle = go.GetComponent<Toggle>()!;
        toggle.SetIsOnWithoutNotify(index == _value);
        // The listener ignores the new state: clicking the item already chosen may switch its
        // toggle off, and that closes the list too. The state was set above without notifying, so
        // building the list selects nothing.
        toggle.onValueChanged.AddListener(_ => OnSelectItem(index));
        go.SetActive(true);
    }

    GameObject CreateBlocker(Canvas root)
    {
        var blocker = new GameObject("Blocker", typeof(RectTransform));
        var rt = (RectTransform)blocker.transform;
        rt.SetParent(root.transform, false);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
        var canvas = blocker.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = ListSortingOrder - 1;
        blocker.AddComponent<GraphicRaycaster>();
        // Invisible, but it gives the raycaster something to hit; without it presses would pass
        // through to the controls below.
        blocker.AddComponent<Image>().color = Color.clear;
        var button = blocker.AddComponent<Button>();
        button.transition = Transition.None;
        button.onClick.AddListener(Hide);
        return blocker;
    }

    void OnSelectItem(int index)
    {
        value = index;
        Hide();
    }

    public void Hide()
    {
        Close(ref _list);
        Close(ref _blocker);
    }

    static void Close(ref GameObject? go)
    {
        if (go.IsAlive())
        {
            go.SetActive(false);
            Destroy(go);
        }
        go = null;
    }

    /// <summary>Child indices from <paramref name="root"/> down to <paramref name="target"/>; null when it is not below.</summary>
    static int[]? IndexPath(Transform root, Transform target)
    {
        // Climbs from target to root, then reverses the indices: the first child of root's second
        // child gives [1, 0], and target equal to root gives an empty path.
        var path = new List<int>();
        for (var t = target; t != root; t = t.parent)
        {
            if (t.parent == null) return null;
            path.Add(t.GetSiblingIndex());
        }
        path.Reverse();
        return path.ToArray();
    }

    /// <summary>
    /// Walks an IndexPath result down a copy, which works only while the copy's children keep the
    /// order they had where the path was taken.
    /// </summary>
    static Transform Follow(Transform root, int[] path)
    {
        var t = root;
        foreach (int i in path) t = t.GetChild(i);
        return t;
    }
}
