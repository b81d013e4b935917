namespace Dramalight.ChangeClothes;

/// <summary>A lens cell: the lens's picture.</summary>
public class EyeClassifyItem : ClassifyItem
{
    public Image? image;

    public void Refresh(EyeData data)
    {
        gameObject.name = data.name;
        if (image != null) image.sprite = data.sprite;
    }
}
