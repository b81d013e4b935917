using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// Opens Raylib's audio device without the sound library's own chatter. On Linux, ALSA prints a
/// screenful of configuration errors to the console when there is no sound card; its error handler
/// is silenced while the device is tried, and the game logs the outcome in one line of its own.
/// </summary>
internal static unsafe class AudioProbe
{
    /// <summary>Tries the audio device; true when it is ready.</summary>
    public static bool Open()
    {
        nint alsa = 0;
        delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int> setHandler = null;
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out alsa) &&
            NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint export))
            setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
        if (setHandler != null) setHandler(&Quiet);
        try
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        }
        finally
        {
            // ALSA's own handler is back for anything a working device reports later.
            if (setHandler != null) setHandler(null);
            if (alsa != 0) NativeLibrary.Free(alsa);
        }
    }

    // ALSA's handler is variadic; the extra arguments are never read.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Quiet(nint file, int line, nint function, int error, nint format) { }
}
