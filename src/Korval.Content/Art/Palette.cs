/*
 * Holds named colours that are set once when the type is initialised and have no setters, so a
 * change of value here reaches every mesh that uses the name. Code that needs another shade
 * derives it from an entry with Scale instead of adding a new one, as Parachutes does for its
 * lines.
 */
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>
/// The one set of colours every procedural mesh draws from, so levels, props and characters
/// sit together under the same light and fog. Muted, slightly warm tones.
/// </summary>
public static class Palette
{
    public static Color Sand { get; } = Color.FromHex(0xD6C28E);
    public static Color PaleSand { get; } = Color.FromHex(0xE3D4A6);
    public static Color Grass { get; } = Color.FromHex(0x6B9443);
    public static Color DryGrass { get; } = Color.FromHex(0xA59E58);
    public static Color Dirt { get; } = Color.FromHex(0x866647);
    public static Color Rock { get; } = Color.FromHex(0x7C7973);
    public static Color DarkRock { get; } = Color.FromHex(0x5C5954);
    public static Color Snow { get; } = Color.FromHex(0xEDF1F4);
    public static Color Concrete { get; } = Color.FromHex(0xA4A29B);
    public static Color Plaster { get; } = Color.FromHex(0xD5CAB2);
    public static Color Brick { get; } = Color.FromHex(0x9A5842);
    public static Color Wood { get; } = Color.FromHex(0x8A633F);
    public static Color DarkWood { get; } = Color.FromHex(0x5C4027);
    public static Color Bark { get; } = Color.FromHex(0x694A30);
    public static Color Metal { get; } = Color.FromHex(0x8B9095);
    public static Color Gunmetal { get; } = Color.FromHex(0x383B3E);
    public static Color OliveDrab { get; } = Color.FromHex(0x5A6135);
    public static Color Khaki { get; } = Color.FromHex(0xB8A479);
    public static Color Canvas { get; } = Color.FromHex(0xB3A078);
    public static Color Skin { get; } = Color.FromHex(0xC89877);
    public static Color DarkCloth { get; } = Color.FromHex(0x2E3235);
    public static Color Rubber { get; } = Color.FromHex(0x222222);
    /// <summary>
    /// Built from fractions between 0 and 1 because it needs its own alpha, 0.55, which the
    /// six-digit hex values of the other entries do not carry. MeshBuilder stores the colour it is
    /// given on all three vertices of a triangle, alpha included.
    /// </summary>
    public static Color Glass { get; } = new(0.56f, 0.71f, 0.78f, 0.55f);
    public static Color FoliageDark { get; } = Color.FromHex(0x3E6934);
    public static Color FoliageLight { get; } = Color.FromHex(0x5E8D3D);
    public static Color PineGreen { get; } = Color.FromHex(0x2E5839);
    public static Color MarkerYellow { get; } = Color.FromHex(0xD8B13A);
    /// <summary>
    /// Parachutes scales this by 0.8 for the canopy lines, so brightening or tinting it changes
    /// them too.
    /// </summary>
    public static Color MarkerWhite { get; } = Color.FromHex(0xE6E6E2);
    public static Color SignalRed { get; } = Color.FromHex(0xAE3A2D);
}
