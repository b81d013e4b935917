/*
 * Shows one catalogue outfit as a selectable item and answers from Saved whether it is owned and
 * whether it is worn.
 */
namespace Dramalight;

/// <summary>An outfit, top or bottom of the in-scene outfit tab.</summary>
public class OutfitItem : ClothChangingItemBase
{
    public Image? outfitImage;

    public OutfitData? Outfit => data as OutfitData;

    public override void Init(IClothChangingPanelBase panel, ClothChangingDataBase data, int i)
    {
        var outfit = (OutfitData)data;
        if (outfitImage != null && outfit.sprite != null) outfitImage.sprite = outfit.sprite;
        // The name is shown only when there is no sprite to tell the outfit by.
        ShowName(outfit.sprite == null ? outfit.suitName : "");
        base.Init(panel, data, i);
    }

    // Bought outfits are the player's, like those of the dress-up panel.
    public override bool IsUnlock() => Outfit is { } o && Saved.IsUnlockSuitContain(o.suitName);

    public override bool FindSelectItem()
    {
        if (Outfit is not { } o) return false;
        var suit = Saved.suit;
        // A bottom is worn only if the saved suit is not a one-piece; otherwise both name and kind
        // must agree. With top A and bottom B saved, items A and B both match, but a one-piece
        // named A does not.
        return o.suitType == SuitType.Bottom
            ? suit.suitType != SuitType.Outfit && suit.bottomName == o.suitName
            : suit.topName == o.suitName && (suit.suitType == SuitType.Outfit) == (o.suitType == SuitType.Outfit);
    }

    public override string GetGAItemID() => Outfit?.suitName ?? "";
}
