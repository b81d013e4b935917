using System.Buffers.Binary;
using System.Text;

namespace Dramalight.Engine.Tests.Assets;

/// <summary>A fresh runtime and a temporary content folder for one test.</summary>
public sealed class ContentFixture : IDisposable
{
    readonly string _previousContent = Application.contentPath;

    public ContentFixture()
    {
        Runtime.Reset();
        Base = Path.Combine(Path.GetTempPath(), "dramalight-content-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(Base, "content");
        Directory.CreateDirectory(Root);
        Application.contentPath = Root;
        TypeRegistry.Register(typeof(ContentFixture).Assembly);
    }

    /// <summary>The folder that holds content/, for files that must stay out of reach.</summary>
    public string Base { get; }
    public string Root { get; }

    public string Write(string relative, string text) => WriteBytes(relative, Encoding.UTF8.GetBytes(text));

    public string WriteBytes(string relative, byte[] bytes)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(1f / 60f);
    }

    public static string[] Errors() =>
        Debug.History.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();

    /// <summary>The first bytes of a PNG: signature and IHDR, enough for the size.</summary>
    public static byte[] Png(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }

    /// <summary>A JPEG start: SOI, an APP0 segment, then a baseline start-of-frame with the size.</summary>
    public static byte[] Jpeg(int width, int height)
    {
        var list = new List<byte> { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10 };
        list.AddRange("JFIF\0"u8.ToArray());
        list.AddRange(new byte[9]);
        list.AddRange(new byte[] { 0xFF, 0xC0, 0x00, 0x11, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x03 });
        list.AddRange(new byte[9]);
        return list.ToArray();
    }

    public void Dispose()
    {
        Runtime.Reset();
        Application.contentPath = _previousContent;
        try { Directory.Delete(Base, recursive: true); }
        catch (IOException) { }
    }
}
