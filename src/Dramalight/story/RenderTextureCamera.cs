namespace Dramalight;

/// <summary>A camera that renders into the shared screen texture, shown by the storyboard overlays of <see cref="cameraStoryboards"/>.</summary>
public class RenderTextureCamera : MonoBehaviour
{
    public List<CameraStoryboard> cameraStoryboards = new();
    Camera? _camera;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        var shared = CreateRenderTexture.RT;
        // A destroyed instance still holds its texture, so only a missing one is refused.
        if (shared is null)
        {
            // Without the shared texture the overlays would show nothing; the camera keeps drawing to the screen.
            Debug.LogError($"RenderTextureCamera on '{name}': no CreateRenderTexture exists yet; the camera keeps its own target");
            return;
        }
        var texture = shared.NewRenderTexture;
        if (_camera != null) _camera.targetTexture = texture;
        foreach (var storyboard in cameraStoryboards)
        {
            if (!storyboard.IsAlive()) continue;
            storyboard.image = texture;
            storyboard.showImage = true;
        }
    }
}
