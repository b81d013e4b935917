/*
 * Fills an outfit or shoe cell from its catalogue data; the object name set here is also the item
 * id in purchase analytics.
 */
namespace Dramalight.ChangeClothes;

/// <summary>An outfit-piece or shoe cell: the item's picture.</summary>
public class DressClassifyItem : ClassifyItem
{
    public Image? image;

    public void Refresh(OutfitData data)
    {
        gameObject.name = data.suitName;
        if (image != null) image.sprite = data.sprite;
    }

    public void Refresh(ShoeData data)
    {
        gameObject.name = data.shoeName;
        if (image != null) image.sprite = data.sprite;
    }
}
