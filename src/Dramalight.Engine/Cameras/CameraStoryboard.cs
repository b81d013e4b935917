namespace Dramalight.Engine;

/// <summary>
/// A picture over a virtual camera's view (a storyboard frame, or a render texture): while the camera is
/// live the brain draws <see cref="image"/> over the whole view, faded by <see cref="alpha"/> and by the blend.
/// </summary>
public sealed class CameraStoryboard : MonoBehaviour
{
    public bool showImage = true;
    public Texture? image;
    public float alpha = 1f;
}
