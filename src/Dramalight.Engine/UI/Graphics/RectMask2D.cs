namespace Dramalight.Engine;

/// <summary>Clips its children to its rect, for drawing and for the pointer; needs no graphic of its own.</summary>
public sealed class RectMask2D : MonoBehaviour
{
}
