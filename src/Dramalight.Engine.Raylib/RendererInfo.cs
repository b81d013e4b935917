using System.Runtime.InteropServices;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>What draws the window's pixels, read from the OpenGL context that is current.</summary>
internal static class RendererInfo
{
    const uint GlRenderer = 0x1F01;
    static readonly string[] SoftwareNames = { "llvmpipe", "softpipe", "swrast", "software rasterizer", "lavapipe" };

    /// <summary>The renderer's name, or "" where it cannot be read.</summary>
    public static string Name()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle)) return "";
        try
        {
            if (!NativeLibrary.TryGetExport(handle, "glGetString", out var export)) return "";
            var text = GetString(export, GlRenderer);
            return text == IntPtr.Zero ? "" : Marshal.PtrToStringAnsi(text) ?? "";
        }
        finally { NativeLibrary.Free(handle); }
    }

    static unsafe IntPtr GetString(IntPtr function, uint name) =>
        (IntPtr)((delegate* unmanaged<uint, byte*>)function)(name);

    /// <summary>A renderer on the processor: every sample of anti-aliasing costs raster time there.</summary>
    public static bool IsSoftware(string name) =>
        SoftwareNames.Any(s => name.Contains(s, StringComparison.OrdinalIgnoreCase));
}
