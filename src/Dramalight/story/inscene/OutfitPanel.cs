/*
 * Lists the catalogue's outfits and turns the selected piece into a full look through Worn, which
 * DisplayEffect sends as a preview and SetUpSelectData saves. Worn combines the piece with the
 * suit in Saved, and the preview does not write to Saved, so trying several tops in turn keeps the
 * saved bottom.
 */
namespace Dramalight;

/// <summary>The in-scene outfit tab: outfits, tops and bottoms, worn and owned like those of the dress-up panel.</summary>
public class OutfitPanel : ClothChangingPanelBase<OutfitItem>
{
    public const float CaptionX = -270f;

    public override ClothChangingScene.SelectPanelItem Category => ClothChangingScene.SelectPanelItem.Outfit;

    protected override void Init()
    {
        var list = Catalogue.outfitsDatas;
        for (int i = 0; i < list.Count; i++)
            if (list[i] != null) CreateItem(list[i], i);
    }

    protected override void ItemClose()
    {
        if (clothChangingPanel?.displayObject is { } caption) caption.DOAnchorPosX(CaptionX, SlideTime).SetTarget(this);
    }

    protected override void ClickBuyButton()
    {
        HandOver();
        Saved.isBuyOutfitFree = false;
    }

    protected override void GetUnlockItemCount(out int count, out int maxCount)
    {
        // Both numbers come from the created items, so null catalogue entries count in neither.
        maxCount = items.Count;
        count = items.Count(i => i.IsUnlock());
    }

    protected override void DisplayEffect()
    {
        if (Worn() is { } worn) UIMessage.Invoke(UIMessageName.RefreshOutfit, worn);
    }

    protected override void SetUpSelectData()
    {
        if (selectItem is not OutfitItem { Outfit: { } outfit }) return;
        Saved.AddUnlockSuit(outfit.suitName);
        if (Worn() is { } worn) Saved.SelectSuit(worn.suitType, worn.topName, worn.bottomName);
    }

    protected override bool GetIsOpen(ClothChangingRequirement requirement) => requirement.isOutfit;
    protected override bool IsBuyFree() => Saved.isBuyOutfitFree;

    /// <summary>What she wears with the selected piece: a top or a bottom goes with the other half she has on.</summary>
    RefreshOutfit? Worn()
    {
        if (selectItem is not OutfitItem { Outfit: { } outfit }) return null;
        var suit = Saved.suit;
        bool pair = suit.suitType != SuitType.Outfit;
        // SuitType.Top in the result stands for a top and bottom pair, even when a bottom was
        // chosen. With top A and bottom C saved, choosing bottom B gives A with B; with a
        // one-piece saved there is no top to keep, so it gives DefaultTop with B.
        return outfit.suitType switch
        {
            SuitType.Outfit => new RefreshOutfit(SuitType.Outfit, outfit.suitName, ""),
            SuitType.Bottom => new RefreshOutfit(SuitType.Top, pair ? suit.topName : MakeupSculptData.DefaultTop, outfit.suitName),
            _ => new RefreshOutfit(SuitType.Top, outfit.suitName, pair && suit.bottomName.Length > 0 ? suit.bottomName : MakeupSculptData.DefaultBottom),
        };
    }
}
