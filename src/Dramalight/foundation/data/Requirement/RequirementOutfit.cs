namespace Dramalight;

[Serializable]
public class RequirementOutfit
{
    /// <summary>Every offered outfit piece: one-piece outfits, tops and bottoms alike.</summary>
    public List<OutfitData> topDatas = new();
    public List<OutfitData> shoeDatas = new();

    [Serializable]
    public class OutfitData
    {
        public Sprite? sprite;
        public string name = "";
    }
}
