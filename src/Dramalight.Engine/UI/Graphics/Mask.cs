namespace Dramalight.Engine;

/// <summary>
/// Clips its children to its rect, for drawing and for the pointer. Its own graphic is drawn
/// unless <see cref="showMaskGraphic"/> is off (it is still hit-tested then).
/// </summary>
public sealed class Mask : MonoBehaviour
{
    public bool showMaskGraphic = true;
}
