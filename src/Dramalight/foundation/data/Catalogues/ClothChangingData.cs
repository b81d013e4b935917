namespace Dramalight;

/// <summary>The dress-up catalogue: every wearable with its price and currency.</summary>
public class ClothChangingData : ScriptableObject
{
    public List<OutfitData> outfitsDatas = new();
    public List<ShoeData> shoeDatas = new();
    public MakeupData makeupData = new();
    public HaircutData haircutData = new();
}
