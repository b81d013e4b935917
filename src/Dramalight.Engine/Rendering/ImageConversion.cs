namespace Dramalight.Engine;

/// <summary>Pictures from bytes that come from outside the content (downloads): PNG or JPEG, decoded by the backend.</summary>
public static class ImageConversion
{
    /// <summary>A texture of the image's size, or null when the bytes are not a PNG or JPEG image.</summary>
    public static Texture2D? Decode(byte[]? data, string name = "")
    {
        if (data == null || !ImageHeader.TryReadSize(data, out int width, out int height)) return null;
        return Texture2D.FromEncoded(data, width, height, name);
    }
}
