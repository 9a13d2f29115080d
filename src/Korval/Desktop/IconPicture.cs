using Korval.Content.Art;
using Raylib_cs;

namespace Korval.Desktop;

/// <summary>The game's icon as Raylib takes it: saved as a PNG for the packages, or shown on the window.</summary>
internal static unsafe class IconPicture
{
    /// <summary>Writes the icon to <paramref name="pngPath"/>; returns whether it was written.</summary>
    public static bool Save(string pngPath)
    {
        var icon = GameIcon.Create();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        fixed (byte* pixels = icon.Pixels) return Raylib.ExportImage(AsImage(icon, pixels), pngPath);
    }

    /// <summary>Gives the open window the icon (the window system keeps its own copy).</summary>
    public static void ShowOnWindow()
    {
        var icon = GameIcon.Create();
        fixed (byte* pixels = icon.Pixels) Raylib.SetWindowIcon(AsImage(icon, pixels));
    }

    private static Image AsImage(IconImage icon, byte* pixels) => new()
    {
        Data = pixels,
        Width = icon.Width,
        Height = icon.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
