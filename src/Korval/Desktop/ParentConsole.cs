using System.Runtime.InteropServices;

namespace Korval.Desktop;

/// <summary>
/// The Windows release is a windowed program, so Windows gives it no console of its own. Started
/// from a command prompt, it writes its messages (--help, --version, errors) to that prompt's
/// console instead; started from the desktop there is none, and nothing changes.
/// </summary>
internal static partial class ParentConsole
{
    private const int ParentProcess = -1;

    /// <summary>Call before the first console output. Returns whether a console was taken over.</summary>
    public static bool Attach()
    {
        if (!OperatingSystem.IsWindows()) return false;
        try
        {
            return AttachConsole(ParentProcess);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
