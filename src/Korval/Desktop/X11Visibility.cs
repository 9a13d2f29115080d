using System.Runtime.InteropServices;

namespace Korval.Desktop;

/// <summary>
/// Tells whether the game's window can be seen on an X11 display. The window library reports a
/// minimised window, but not one the window manager unmapped (another workspace) or one unmapped
/// with no window manager at all, which would otherwise be drawn at full speed for no one. It
/// finds the program's own window once, by its process id, on a connection of its own, and asks
/// for its map state at most five times a second. Anywhere else it always answers "seen".
/// </summary>
internal sealed class X11Visibility : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int IsViewable = 2;
    private const double PollSeconds = 0.2;
    private const int MapStateOffset = 92;

    private readonly IntPtr _display;
    private readonly IntPtr _window;
    private readonly byte[] _attributes = new byte[256];
    private long _checkedAt;
    private bool _seen = true;

    private X11Visibility(IntPtr display, IntPtr window)
    {
        _display = display;
        _window = window;
    }

    /// <summary>A probe for this process's window, or null where there is no X11 display or no such window.</summary>
    public static X11Visibility? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            var pidAtom = XInternAtom(display, "_NET_WM_PID", onlyIfExists: true);
            var window = pidAtom == IntPtr.Zero ? IntPtr.Zero : Find(display, XDefaultRootWindow(display), pidAtom, depth: 0);
            if (window != IntPtr.Zero) return new X11Visibility(display, window);
            _ = XCloseDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X11 library: the window library's own minimised state is all there is.
        }
        return null;
    }

    /// <summary>Whether the window is mapped and all its parents are, as of the last poll.</summary>
    public bool Seen
    {
        get
        {
            var now = System.Diagnostics.Stopwatch.GetTimestamp();
            if (System.Diagnostics.Stopwatch.GetElapsedTime(_checkedAt, now).TotalSeconds < PollSeconds) return _seen;
            _checkedAt = now;
            if (XGetWindowAttributes(_display, _window, _attributes) != 0)
                _seen = BitConverter.ToInt32(_attributes, MapStateOffset) == IsViewable;
            return _seen;
        }
    }

    public void Dispose() => _ = XCloseDisplay(_display);

    // The window library puts the process id on its top-level window, which a window manager
    // may have put inside a frame of its own: look two levels down from the root.
    private static IntPtr Find(IntPtr display, IntPtr parent, IntPtr pidAtom, int depth)
    {
        if (XQueryTree(display, parent, out _, out _, out var children, out var count) == 0) return IntPtr.Zero;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (PidOf(display, child, pidAtom) == Environment.ProcessId) return child;
                if (depth < 2 && Find(display, child, pidAtom, depth + 1) is var found && found != IntPtr.Zero) return found;
            }
            return IntPtr.Zero;
        }
        finally
        {
            if (children != IntPtr.Zero) _ = XFree(children);
        }
    }

    private static long PidOf(IntPtr display, IntPtr window, IntPtr pidAtom)
    {
        const int cardinal = 6;
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, false, cardinal, out _, out var format, out var items, out _, out var data) != 0)
            return -1;
        try
        {
            return format == 32 && items == 1 && data != IntPtr.Zero ? Marshal.ReadInt64(data) : -1;
        }
        finally
        {
            if (data != IntPtr.Zero) _ = XFree(data);
        }
    }

#pragma warning disable SYSLIB1054, CA2101, CA1838 // plain C calls on a private connection
    [DllImport(Library)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(Library)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(Library)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(Library)] private static extern IntPtr XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, bool onlyIfExists);
    [DllImport(Library)] private static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out int count);
    [DllImport(Library)] private static extern int XFree(IntPtr data);
    [DllImport(Library)] private static extern int XGetWindowAttributes(IntPtr display, IntPtr window, [Out] byte[] attributes);
    [DllImport(Library)]
    private static extern int XGetWindowProperty(
        IntPtr display, IntPtr window, IntPtr property, long offset, long length, bool delete, long type,
        out IntPtr actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);
#pragma warning restore SYSLIB1054, CA2101, CA1838
}
