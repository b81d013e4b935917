namespace Dramalight.ChangeClothes;

/// <summary>A hair-colour cell: the crown colour above, the ends below.</summary>
public class HaircutColorClassifyItem : ClassifyItem
{
    public Image? upImage;
    public Image? downImage;

    public void Refresh(HairColorData data)
    {
        gameObject.name = data.displayName;
        if (upImage != null) upImage.color = data.defaultColor;
        if (downImage != null) downImage.color = data.highlightColor;
    }
}
