using System.Runtime.InteropServices;

namespace Korval.Rendering;

/// <summary>
/// Stops glibc from handing freed heap back to the system after every frame: the driver's
/// per-frame buffers would otherwise be trimmed and faulted back in each frame, which made
/// software-rendered frames about half again as slow. Elsewhere this does nothing.
/// </summary>
public static partial class NativeHeapTuning
{
    // From glibc's malloc.h.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int KeepUpTo = 512 * 1024 * 1024;
    private const int MmapAbove = 32 * 1024 * 1024;

    /// <summary>Call once at start, before the window opens. Returns whether glibc took the settings.</summary>
    public static bool Apply()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return Mallopt(TrimThreshold, KeepUpTo) == 1 & Mallopt(MmapThreshold, MmapAbove) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false; // not glibc (musl, for one): its allocator has no such knobs
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
