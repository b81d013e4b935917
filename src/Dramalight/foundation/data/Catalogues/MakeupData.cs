/*
 * Groups lenses, makeup colours and lipsticks in separate lists that start empty.
 */
namespace Dramalight;

[Serializable]
public class MakeupData
{
    public List<EyeData> eyeList = new();
    public List<MakeupColorData> makeupColorDatas = new();
    public List<LipstickColorData> lipstickColorDatas = new();
}
