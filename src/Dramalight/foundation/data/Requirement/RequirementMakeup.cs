/*
 * Lists the makeup looks a requirement offers, each three colours with an index and a name.
 */
namespace Dramalight;

[Serializable]
public class RequirementMakeup
{
    public List<MakeupData> itemDatas = new();

    [Serializable]
    public class MakeupData
    {
        public int index;
        public Color eyebrowColor;
        public Color eyeShadowColor;
        public Color blushColor;
        public string name = "";
    }
}
