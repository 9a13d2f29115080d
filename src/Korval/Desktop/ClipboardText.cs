using Raylib_cs;

namespace Korval.Desktop;

/// <summary>The window's clipboard (only usable while the window is open).</summary>
internal static class ClipboardText
{
    public static void Set(string text)
    {
        if (Raylib.IsWindowReady()) Raylib.SetClipboardText(text);
    }
}
