/*
 * Shows a makeup set by tinting the cell's images with its colours and naming the game object
 * after it; an unassigned image is skipped.
 */
namespace Dramalight.ChangeClothes;

/// <summary>A makeup cell: eyebrow, eye-shadow and blush swatches.</summary>
public class MakeupClassifyItem : ClassifyItem
{
    public Image? image_1;
    public Image? image_2;
    public Image? image_3;

    public void Refresh(MakeupColorData data)
    {
        gameObject.name = data.displayName;
        if (image_1 != null) image_1.color = data.eyebrowColor;
        if (image_2 != null) image_2.color = data.eyeShadowColor;
        if (image_3 != null) image_3.color = data.blushColor;
    }
}
