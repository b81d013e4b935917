namespace Dramalight.ChangeClothes;

/// <summary>One goods cell of a dress-up tab; a tap on it asks the tab to choose or sell the item.</summary>
public class ClassifyItem : MonoBehaviour
{
    /// <summary>Two taps closer than this (real time) are one tap: a double tap never buys and then undoes.</summary>
    public const float DoubleTapWindow = 0.35f;

    public Button? selectButton;
    /// <summary>The entry's catalogue position.</summary>
    public int id;
    public ClassifyPanelBase? classifyPanel;
    public ItemPriceGroup? itemPriceGroup;
    public bool _isRequirement;

    [NonSerialized] float _lastTap = float.NegativeInfinity;

    public ItemPriceGroup? GetItemPriceGroup => itemPriceGroup;
    public bool IsRequirement { get => _isRequirement; set => _isRequirement = value; }

    public virtual void Init(ClassifyPanelBase classifyPanel, int id)
    {
        this.classifyPanel = classifyPanel;
        this.id = id;
        selectButton?.onClick.AddListener(SelectButton);
    }

    public virtual void Show() { }

    public void SetData(ClassifyDataBase data, ItemPriceGroup? itemPriceGroup)
    {
        this.itemPriceGroup = itemPriceGroup;
        itemPriceGroup?.SetData(data);
    }

    public void SelectButton()
    {
        float now = Time.unscaledTime;
        if (now - _lastTap < DoubleTapWindow) return;
        _lastTap = now;
        UIAudio.Audio?.ClickButton();
        classifyPanel?.ClickSelectButton(id);
    }

    public void UnlockItem(bool isUnlock) { }
    public void ShowSelectPrefab(RectTransform rect) { }
}
