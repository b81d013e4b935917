/*
 * Lists the lipstick colours a requirement offers, each with an index.
 */
namespace Dramalight;

[Serializable]
public class RequirementLipstick
{
    public List<LipstickData> itemDatas = new();

    [Serializable]
    public class LipstickData
    {
        public int index;
        public Color lipstickColor;
    }
}
