namespace Dramalight.Engine;

public enum CameraClearFlags { Skybox = 1, SolidColor = 2, Depth = 3, Nothing = 4 }

/// <summary>
/// A view of the 3D scene. A camera without a target texture draws into the letterboxed canvas
/// area of the window (times <see cref="rect"/>), so its picture lines up with the UI.
/// It looks along its transform's forward (+Z), with +X to the right and +Y up.
/// </summary>
public sealed partial class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public bool orthographic;
    /// <summary>Half the view height in world units, when orthographic.</summary>
    public float orthographicSize = 5f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    /// <summary>Cameras draw in increasing depth; a later one draws over an earlier one.</summary>
    public float depth;
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = new(0.19f, 0.30f, 0.47f, 1f);
    /// <summary>Null draws to the screen.</summary>
    public RenderTexture? targetTexture;
    /// <summary>The normalised part (0..1) of the output this camera draws into.</summary>
    public Rect rect = new(0, 0, 1, 1);
    /// <summary>Layers this camera draws, one bit per layer.</summary>
    public int cullingMask = -1;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var cam in Runtime.FindComponents<Camera>(false))
            {
                if (cam.gameObject.CompareTag(MainCameraTag)) return cam;
                first ??= cam;
            }
            return first;
        }
    }

    /// <summary>Where this camera draws, in pixels of its output (origin bottom-left).</summary>
    public Rect pixelRect
    {
        get
        {
            Rect output = targetTexture != null ? new Rect(0, 0, targetTexture.width, targetTexture.height) : CanvasViewport.ScreenRect;
            var r = ClampedRect;
            return new Rect(output.x + r.x * output.width, output.y + r.y * output.height, r.width * output.width, r.height * output.height);
        }
    }

    public int pixelWidth => (int)MathF.Round(pixelRect.width);
    public int pixelHeight => (int)MathF.Round(pixelRect.height);

    /// <summary>Width over height of the picture.</summary>
    public float aspect
    {
        get
        {
            var p = pixelRect;
            return p.height > 0 ? p.width / p.height : 1f;
        }
    }

    /// <summary><see cref="rect"/> cut to the unit square.</summary>
    internal Rect ClampedRect => rect.Intersect(new Rect(0, 0, 1, 1));

    /// <summary>World to camera space: +Z forward, +X right, +Y up (scale is ignored, as cameras do).</summary>
    internal Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-transform.position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(transform.rotation));
}
