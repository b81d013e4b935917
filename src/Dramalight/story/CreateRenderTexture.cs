namespace Dramalight;

/// <summary>
/// One screen-sized render texture shared by the cameras that render into it and the storyboard
/// overlays that show it. The texture is made on first use and keeps that size.
/// </summary>
public class CreateRenderTexture : MonoBehaviour
{
    public const string TextureName = "New Render Texture";

    /// <summary>The most recently created instance (never cleared, also after it is destroyed).</summary>
    public static CreateRenderTexture? RT { get; private set; }

    /// <summary>The format model: depth bits and filter are taken from it.</summary>
    public RenderTexture? originalRenderTexture;
    RenderTexture? _newRenderTexture;

    protected override void Awake() => RT = this;

    public RenderTexture NewRenderTexture => _newRenderTexture ??= ScreenRenderTexture.Create(originalRenderTexture, TextureName);

    internal static void Reset() => RT = null;
}
