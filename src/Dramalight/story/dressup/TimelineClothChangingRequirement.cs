namespace Dramalight;

/// <summary>On a timeline object that plays after a dress-up break: the requirement the stage is opened with.</summary>
public class TimelineClothChangingRequirement : MonoBehaviour
{
    public ClothChangingRequirement requirement = new();
}
