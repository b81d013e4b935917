namespace Dramalight.Engine;

/// <summary>
/// Makes a canvas hit-testable. Without one on a root canvas (or on a nested canvas that overrides
/// sorting) its graphics are drawn but let the pointer through.
/// </summary>
public sealed class GraphicRaycaster : MonoBehaviour
{
}
