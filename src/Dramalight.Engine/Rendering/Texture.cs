namespace Dramalight.Engine;

public enum FilterMode { Point, Bilinear, Trilinear }

/// <summary>Pixels the backend uploads once per <see cref="Version"/>.</summary>
public abstract partial class Texture : EngineObject
{
    public int width { get; protected set; }
    public int height { get; protected set; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    /// <summary>Bumped whenever the pixels change, so a backend knows to upload again.</summary>
    public int Version { get; protected set; }
}

/// <summary>
/// An image: either an encoded file (PNG bytes, decoded by the backend) or raw RGBA pixels made in code.
/// </summary>
public partial class Texture2D : Texture
{
    public Texture2D(int width, int height)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        Pixels = new Color[this.width * this.height];
    }

    /// <summary>Raw pixels, row 0 at the bottom; null for an encoded image.</summary>
    public Color[]? Pixels { get; private set; }
    /// <summary>An encoded image file (PNG or JPEG); the backend decodes it.</summary>
    public byte[]? EncodedData { get; private set; }

    public static Texture2D FromEncoded(byte[] data, int width, int height, string name = "")
    {
        var t = new Texture2D(1, 1) { name = name };
        t.Pixels = null;
        t.EncodedData = data;
        t.width = width;
        t.height = height;
        return t;
    }

    public void SetPixel(int x, int y, Color c)
    {
        if (Pixels == null || x < 0 || y < 0 || x >= width || y >= height) return;
        Pixels[y * width + x] = c;
    }

    public Color GetPixel(int x, int y) =>
        Pixels == null || x < 0 || y < 0 || x >= width || y >= height ? Color.clear : Pixels[y * width + x];

    public void SetPixels(Color[] colors)
    {
        if (Pixels == null || colors.Length != Pixels.Length) throw new ArgumentException("pixel count does not match the texture");
        Array.Copy(colors, Pixels, colors.Length);
    }

    /// <summary>Marks the pixels changed.</summary>
    public void Apply() => Version++;
}

/// <summary>A texture that cameras render into.</summary>
public partial class RenderTexture : Texture
{
    public RenderTexture(int width, int height, int depth = 24)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        this.depth = depth;
    }

    public int depth { get; }
    public bool IsCreated { get; private set; }
    public void Create() { IsCreated = true; Version++; }
    public void Release() { IsCreated = false; Version++; }
}

/// <summary>A rectangle of a texture drawn by UI images, with its 9-slice border.</summary>
public sealed class Sprite : EngineObject
{
    Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
    }

    public Texture texture { get; }
    /// <summary>In texture pixels, origin bottom-left.</summary>
    public Rect rect { get; }
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    /// <summary>Left, bottom, right, top, in pixels.</summary>
    public Vector4 border { get; }

    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default) =>
        new(texture, rect, pivot, pixelsPerUnit, border) { name = texture.name };

    public static Sprite Create(Texture texture) =>
        Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));

    /// <summary>The sprite's rect as normalised texture coordinates.</summary>
    public Rect uv => new(rect.x / texture.width, rect.y / texture.height, rect.width / texture.width, rect.height / texture.height);
}
