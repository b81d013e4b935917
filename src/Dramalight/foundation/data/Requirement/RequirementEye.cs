/*
 * Lists the eye choices a requirement offers, each only a sprite.
 */
namespace Dramalight;

[Serializable]
public class RequirementEye
{
    public List<EyeData> itemDatas = new();

    [Serializable]
    public class EyeData
    {
        public Sprite? sprite;
    }
}
