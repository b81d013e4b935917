namespace Dramalight;

/// <summary>Marks an object of the authored dress-up content; it has no state and does nothing.</summary>
public class ClothChangingRequirementController : MonoBehaviour
{
}
