/*
 * Groups hairstyles and hair colours in two separate lists that start empty.
 */
namespace Dramalight;

[Serializable]
public class HaircutData
{
    public List<HairStyleData> hairStyles = new();
    public List<HairColorData> hairColors = new();
}
