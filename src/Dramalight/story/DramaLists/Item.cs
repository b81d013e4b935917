namespace Dramalight.VerticalList;

/// <summary>Marks an entry of a <see cref="CustomVerticleScrollView"/>.</summary>
public class Item : MonoBehaviour
{
}
