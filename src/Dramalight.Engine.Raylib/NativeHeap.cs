using System.Runtime.InteropServices;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// Hands the C heap's free pages back to the system. The software renderer compiles a shader for each
/// new drawing state and frees the compiler's scratch memory afterwards, but the C library keeps those
/// pages mapped: without this the window holds some megabytes it no longer uses.
/// </summary>
internal static class NativeHeap
{
    static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>The time it took, in milliseconds (0 where the C library has no such call).</summary>
    public static double Trim()
    {
        if (_unavailable) return 0;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        try { malloc_trim(0); }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc (musl and others): nothing to hand back this way.
            _unavailable = true;
        }
        return System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int malloc_trim(nuint pad);
}
