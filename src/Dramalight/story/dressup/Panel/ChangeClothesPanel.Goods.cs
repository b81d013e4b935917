/*
 * Runs the goods grid: which tab is open, where each cell sits and which cell is marked as chosen.
 * Cells are not created or destroyed here but moved between the owned, for-sale and hidden
 * containers. The select methods call SelectGoodsItem after each change of choice, and it moves
 * the one frame, selectObject, shared by all categories. Both opening a tab and a player's pick
 * end in GuideGoodsGroup, which decides the next tutorial step.
 */
namespace Dramalight.ChangeClothes;

public partial class ChangeClothesPanel
{
    /// <summary>Opens the tab at <paramref name="index"/>; false when it is open already.</summary>
    public bool SelectTagButton(int index, Sprite? icon, string classifyText)
    {
        if (index < 0 || index >= classifyPanels.Count) return false;
        var tab = classifyPanels[index];
        if (tab == selectClassifyPanel) return false;
        CleanGoodsItem();
        // The old tab is closed while selectClassifyPanel still points at it; GuideGoodsGroup
        // below needs the new value.
        selectClassifyPanel?.CloseClassifyPanel();
        selectClassifyPanel = tab;
        IsClickNextButton(true);
        SetClassifyItem(icon, classifyText);
        ScrollToTop();
        GuideGoodsGroup();
        return true;
    }

    /// <summary>Every shown cell goes back to the hidden container.</summary>
    public void CleanGoodsItem()
    {
        foreach (var parent in new[] { buyParent, ownedParent })
        {
            if (parent == null || hideGoodsParent == null) continue;
            // SetParent changes the child list being walked, so the loop runs over a copy.
            foreach (var cell in parent.Children.ToList()) cell.SetParent(hideGoodsParent, false);
        }
    }

    /// <summary>Places a tab's goods in sorted order: owned ones in one section, the rest for sale, those not offered hidden.</summary>
    public void ShowGoodsItem(List<ClassifyDataBase> items, RectTransform? buttonItem)
    {
        foreach (var entry in items)
        {
            if (entry.item is not { } cell) continue;
            var parent = !cell.IsRequirement ? hideGoodsParent : entry.IsBuy() ? ownedParent : buyParent;
            if (parent != null)
            {
                cell.transform.SetParent(parent, false);
                // Moving each cell to the end makes a section follow the list: owned A, unowned B,
                // owned C gives A, C in one section and B in the other.
                cell.transform.SetAsLastSibling();
            }
            cell.GetItemPriceGroup?.SetData(entry);
        }
        // Counted only after the loop, when the cells are in place; a section without cells is
        // hidden with its group.
        ownedGroup?.SetActive(ownedParent != null && ownedParent.childCount > 0);
        buyGroup?.SetActive(buyParent != null && buyParent.childCount > 0);
        RefreshWarningState();
    }

    /// <summary>After every change of a category's choice: Submit's colour, the frame on the chosen cell, Next.</summary>
    public void SelectGoodsItem(ClassifyDataBase? data, bool isNext, bool isPlayer)
    {
        // Comes first because it also refreshes the tabs' warnings, which GuideGoodsGroup reads at
        // the end.
        RefreshSubmitImage();
        // The frame goes only onto an owned cell; a cleared choice or an item still for sale hides
        // it.
        if (data?.item is { } cell && data.IsBuy() && selectObject != null)
        {
            selectObject.SetParent(cell.transform, false);
            selectObject.SetAsFirstSibling();
            selectObject.sizeDelta = Vector2.Zero;
            selectObject.anchoredPosition = Vector2.Zero;
            // The old badge is switched off before the new one goes on, so choosing the same cell
            // again still ends with it on.
            selectItemPriceGroup?.SelectGoodsItem(false);
            selectItemPriceGroup = cell.GetItemPriceGroup;
            selectItemPriceGroup?.SelectGoodsItem(true);
            selectItemPriceGroup?.SetData(data);
        }
        else HideSelectObject();
        IsClickNextButton(isNext);
        // A choice made by code, or a removed outfit piece, does not count as a tutorial pick.
        if (isNext && isPlayer)
        {
            isClackGoodsButton = true;
            GuideGoodsGroup();
        }
    }

    public void HideSelectObject()
    {
        if (selectObject != null && hideGoodsParent != null) selectObject.SetParent(hideGoodsParent, false);
        selectItemPriceGroup?.SelectGoodsItem(false);
    }

    public int GetEyeIndex() => IndexOf(selectData.eyeData);
    public int GetHairIndex() => IndexOf(selectData.hairData);
    public int GetHairColorIndex() => IndexOf(selectData.hairColorData);
    public int GetLipstickIndex() => IndexOf(selectData.lipstickData);
    public int GetMakeupIndex() => IndexOf(selectData.makeupData);
    public int GetShoeIndex() => IndexOf(selectData.shoeData);

    /// <summary>
    /// Dress and top never stand together in SelectOutfitIndex, so the fallback yields whichever is
    /// chosen.
    /// </summary>
    public int GetOutfitIndex(SuitType suitType) =>
        suitType == SuitType.Bottom ? IndexOf(selectData.bottomData) : IndexOf(selectData.dressData ?? selectData.topsData);

    /// <summary>
    /// No choice gives -1.
    /// </summary>
    static int IndexOf(ClassifyDataBase? data) => data?.index ?? -1;

    /// <summary>The outfit tab's half still wants a choice.</summary>
    public bool OutfitWarningState(SuitType suitType) =>
        suitType == SuitType.Bottom
            ? selectData.dressData == null && selectData.bottomData == null
            : selectData.dressData == null && selectData.topsData == null;
}
