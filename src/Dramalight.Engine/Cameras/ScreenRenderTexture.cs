namespace Dramalight.Engine;

/// <summary>Render textures the size of the screen, for cameras that draw into a picture shown elsewhere.</summary>
public static class ScreenRenderTexture
{
    /// <summary>A render texture of <see cref="Screen.width"/> × <see cref="Screen.height"/> pixels, with the depth bits and filter of <paramref name="format"/>.</summary>
    public static RenderTexture Create(RenderTexture? format = null, string name = "New Render Texture")
    {
        var texture = new RenderTexture(Screen.width, Screen.height, format?.depth ?? 24) { name = name };
        if (format != null) texture.filterMode = format.filterMode;
        return texture;
    }
}
