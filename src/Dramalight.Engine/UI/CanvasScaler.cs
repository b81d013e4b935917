namespace Dramalight.Engine;

/// <summary>
/// Kept for authoring: the UI is always laid out in 1080 x 1920 canvas units and letterboxed
/// into the window (see <see cref="CanvasViewport"/>), whatever these settings say.
/// </summary>
public sealed class CanvasScaler : MonoBehaviour
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize, ConstantPhysicalSize }

    public ScaleMode uiScaleMode = ScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution = CanvasViewport.ReferenceSize;
    public float matchWidthOrHeight;
}
