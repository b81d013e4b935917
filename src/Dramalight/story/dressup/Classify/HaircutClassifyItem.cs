namespace Dramalight.ChangeClothes;

/// <summary>A hair-style cell: the style's picture.</summary>
public class HaircutClassifyItem : ClassifyItem
{
    public Image? image;

    public void Refresh(HairStyleData data)
    {
        gameObject.name = data.name;
        if (image != null) image.sprite = data.sprite;
    }
}
