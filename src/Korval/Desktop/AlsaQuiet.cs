using System.Runtime.InteropServices;

namespace Korval.Desktop;

/// <summary>
/// Keeps ALSA's own error lines off the terminal. Without a sound card, opening the audio device
/// makes ALSA print some thirty lines while it searches its configuration for a card; the game
/// says once that it plays silently instead. The handler is process-wide and must be set before
/// the device opens. Does nothing where there is no ALSA (other systems, a Linux without it).
/// </summary>
internal static unsafe class AlsaQuiet
{
    /// <summary>Installs a handler that drops ALSA's error lines (again, if it was). Returns whether ALSA took it.</summary>
    public static bool Apply()
    {
        if (!OperatingSystem.IsLinux()) return false;
        // The library stays loaded: the sound backend opens the same one, and the handler lives in it.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return false;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export)) return false;
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
        return setHandler(&Drop) == 0;
    }

    // ALSA's handler is variadic (file, line, function, error, format, ...); the fixed part is
    // all that is declared, and nothing is read.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
