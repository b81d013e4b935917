namespace Dramalight.ChangeClothes;

/// <summary>A lipstick cell: a swatch of the colour.</summary>
public class LipstickClassifyItem : ClassifyItem
{
    public Image? imagemage;

    public void Refresh(LipstickColorData data)
    {
        gameObject.name = data.displayName;
        if (imagemage != null) imagemage.color = data.lipstickColor;
    }
}
