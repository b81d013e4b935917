using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;
using RlImage = Raylib_cs.Image;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// GPU copies of textures and render targets, uploaded once per <see cref="Texture.Version"/>.
/// Every GPU texture keeps its bottom row at t = 0, like the engine's pixels and like what a
/// camera renders, so texture coordinates pass straight through.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    const int UnusedFrames = 600;

    sealed class Entry
    {
        public int Version;
        public RlTexture Texture;
        public RenderTexture2D Target;
        public bool IsTarget, Failed;
        public long LastUsed;
    }

    readonly Dictionary<Texture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Texture> _reported = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many textures are uploaded and their pixels' bytes (mipmaps and targets included), for the benchmarks.</summary>
    /// <summary>Uploads since the window opened, for the benchmarks.</summary>
    internal int Uploads { get; private set; }

    internal (int Count, long Bytes) Use()
    {
        long bytes = 0;
        foreach (var e in _entries.Values)
        {
            if (e.Failed) continue;
            var t = e.IsTarget ? e.Target.Texture : e.Texture;
            bytes += (long)t.Width * t.Height * 4 * (t.Mipmaps > 1 ? 4 : 3) / 3;
        }
        return (_entries.Count, bytes);
    }

    /// <summary>The GPU texture to sample, or false when it could not be made.</summary>
    public bool TryGet(Texture texture, long frame, out RlTexture gpu)
    {
        gpu = default;
        if (texture is RenderTexture rt)
        {
            if (!TryGetTarget(rt, frame, out var target)) return false;
            gpu = target.Texture;
            return true;
        }
        if (texture is not Texture2D t2) return false;
        var e = Fresh(texture, frame);
        if (e == null)
        {
            e = new Entry { Version = texture.Version, LastUsed = frame };
            e.Failed = !Upload(t2, out e.Texture);
            Uploads++;
            _entries[texture] = e;
        }
        gpu = e.Texture;
        return !e.Failed;
    }

    /// <summary>A render target for the texture, made (and cleared to transparent) on first use.</summary>
    public bool TryGetTarget(RenderTexture rt, long frame, out RenderTexture2D target)
    {
        var e = Fresh(rt, frame);
        if (e == null)
        {
            e = new Entry { Version = rt.Version, IsTarget = true, LastUsed = frame };
            e.Target = Raylib.LoadRenderTexture(rt.width, rt.height);
            e.Failed = e.Target.Id == 0;
            if (e.Failed) Report(rt, $"Render texture '{rt.name}' ({rt.width} x {rt.height}) could not be made");
            else
            {
                Raylib.SetTextureFilter(e.Target.Texture, Filter(rt.filterMode));
                Raylib.SetTextureWrap(e.Target.Texture, TextureWrap.Clamp);
                Raylib.BeginTextureMode(e.Target);
                Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
                Raylib.EndTextureMode();
            }
            _entries[rt] = e;
        }
        target = e.Target;
        return !e.Failed;
    }

    /// <summary>The entry if it is up to date (marked used), else null after letting go of the old one.</summary>
    Entry? Fresh(Texture texture, long frame)
    {
        if (!_entries.TryGetValue(texture, out var e)) return null;
        if (e.Version == texture.Version) { e.LastUsed = frame; return e; }
        Unload(e);
        _entries.Remove(texture);
        return null;
    }

    bool Upload(Texture2D texture, out RlTexture gpu)
    {
        gpu = default;
        RlImage image;
        if (texture.Pixels is { } pixels)
        {
            var bytes = new byte[pixels.Length * 4];
            for (int i = 0; i < pixels.Length; i++)
            {
                var c = pixels[i];
                bytes[i * 4] = RaylibConvert.ToByte(c.r);
                bytes[i * 4 + 1] = RaylibConvert.ToByte(c.g);
                bytes[i * 4 + 2] = RaylibConvert.ToByte(c.b);
                bytes[i * 4 + 3] = RaylibConvert.ToByte(c.a);
            }
            fixed (byte* data = bytes)
            {
                // Row 0 is the bottom row, so it lands at t = 0 as it should.
                image = new RlImage { Data = data, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu = Raylib.LoadTextureFromImage(image);
            }
        }
        else if (texture.EncodedData is { Length: > 0 } encoded)
        {
            image = Raylib.LoadImageFromMemory(FileType(encoded), encoded);
            if (image.Data == null)
            {
                Report(texture, $"Texture '{texture.name}' could not be decoded (unsupported or broken image)");
                return false;
            }
            // Decoded files start with their top row; turn them so the bottom row comes first.
            Raylib.ImageFlipVertical(ref image);
            gpu = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
        }
        else
        {
            Report(texture, $"Texture '{texture.name}' has neither pixels nor image data");
            return false;
        }
        if (gpu.Id == 0)
        {
            Report(texture, $"Texture '{texture.name}' could not be uploaded");
            return false;
        }
        if (texture.filterMode == FilterMode.Trilinear) Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, Filter(texture.filterMode));
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return true;
    }

    static string FileType(byte[] data) =>
        data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF ? ".jpg"
        : data.Length >= 4 && data[0] == (byte)'q' && data[1] == (byte)'o' && data[2] == (byte)'i' && data[3] == (byte)'f' ? ".qoi"
        : data.Length >= 2 && data[0] == (byte)'B' && data[1] == (byte)'M' ? ".bmp"
        : ".png";

    static TextureFilter Filter(FilterMode mode) => mode switch
    {
        FilterMode.Point => TextureFilter.Point,
        FilterMode.Trilinear => TextureFilter.Trilinear,
        _ => TextureFilter.Bilinear,
    };

    void Report(Texture texture, string message)
    {
        if (_reported.Add(texture)) Debug.LogError(message);
    }

    public void Evict(long frame)
    {
        List<Texture>? gone = null;
        foreach (var (texture, e) in _entries)
            if (texture.IsDestroyed || frame - e.LastUsed > UnusedFrames) (gone ??= new()).Add(texture);
        if (gone == null) return;
        foreach (var t in gone)
        {
            Unload(_entries[t]);
            _entries.Remove(t);
            _reported.Remove(t);
        }
    }

    static void Unload(Entry e)
    {
        if (e.Failed) return;
        if (e.IsTarget) Raylib.UnloadRenderTexture(e.Target);
        else Raylib.UnloadTexture(e.Texture);
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Unload(e);
        _entries.Clear();
    }
}
