/*
 * Lists the hair colours a requirement offers, each a colour pair with an index and a name.
 */
namespace Dramalight;

[Serializable]
public class RequirementHaircutColor
{
    public List<HaircutColorData> itemDatas = new();

    [Serializable]
    public class HaircutColorData
    {
        public int index;
        public Color highlightColor;
        public Color defaultColor;
        public string name = "";
    }
}
