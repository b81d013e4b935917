/*
 * Lists the haircuts a requirement offers, each a sprite and a name.
 */
namespace Dramalight;

[Serializable]
public class RequirementHaircut
{
    public List<HaircutData> itemDatas = new();

    [Serializable]
    public class HaircutData
    {
        public Sprite? sprite;
        public string name = "";
    }
}
