namespace Dramalight.ChangeClothes;

/// <summary>
/// The choice being composed in the dress-up panel, one entry per category (null = nothing chosen).
/// Either a one-piece <see cref="dressData"/> or a top and a bottom.
/// </summary>
public class SelectChangeClothes
{
    public SuitType suitType = SuitType.Outfit;
    public ClassifyDataBase? dressData;
    public ClassifyDataBase? topsData;
    public ClassifyDataBase? bottomData;
    public ClassifyDataBase? shoeData;
    public ClassifyDataBase? makeupData;
    public ClassifyDataBase? hairData;
    public ClassifyDataBase? hairColorData;
    public ClassifyDataBase? lipstickData;
    public ClassifyDataBase? eyeData;

    /// <summary>A one-piece outfit, or both a top and a bottom.</summary>
    public bool IsOutfitComplete => dressData != null || (topsData != null && bottomData != null);
}
