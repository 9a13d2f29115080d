using System.Runtime.InteropServices;

namespace Korval.Rendering;

/// <summary>
/// Keeps glibc from handing freed heap back to the system as soon as it can: a graphics driver
/// that allocates and frees large buffers every frame would otherwise have them trimmed and
/// faulted back in each frame. Does nothing off Linux or off glibc.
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
