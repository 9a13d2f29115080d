/*
 * Describes each weapon as a short list of coloured blocks plus a muzzle point, keyed by slot
 * name. The table is built once through the helpers P for boxes and R for cylinders along Z, and
 * For looks a design up. Weapons turns the blocks into a mesh or a side-on icon and reads the
 * muzzle from the same entry, so a change here shows up in all of them.
 */
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>The eight carried weapons, in metres at real size, so one design serves the first-person view, a soldier's hands and the icon.</summary>
internal static class WeaponDesigns
{
    /// <summary>
    /// These colours are read from the palette on each use, so the table below does not depend on
    /// the order of static fields here.
    /// </summary>
    private static Color Steel => Palette.Gunmetal;
    private static Color Polymer => Palette.Rubber;
    private static Color Stock => Palette.Wood;

    /// <summary>
    /// Weapons.Slots copies this order as the carrying order. The muzzle is typed in, not computed,
    /// so it must move with the barrel: rifle_b's front cylinder is centred at z 0.5 and 0.2 long,
    /// ending at the muzzle's 0.6. Positive pitch leans a grip's bottom backwards, negative pitch
    /// swings a block's bottom forwards. The knife's last block is a 0.021 square turned 45
    /// degrees; its diagonal of about 0.03 matches the blade's height, so its front half forms the
    /// point.
    /// </summary>
    public static IReadOnlyList<WeaponDesign> All { get; } =
    [
        new("knife", new(0f, 0f, 0.22f),
        [
            P(0f, 0f, -0.04f, 0.024f, 0.03f, 0.11f, Polymer),
            P(0f, 0f, 0.02f, 0.012f, 0.06f, 0.012f, Steel),
            P(0f, 0.004f, 0.11f, 0.005f, 0.03f, 0.17f, Palette.Metal),
            P(0f, 0.004f, 0.195f, 0.005f, 0.021f, 0.021f, Palette.Metal, 45f),
        ]),
        new("pistol", new(0f, 0.06f, 0.15f),
        [
            P(0f, 0.06f, 0.04f, 0.03f, 0.035f, 0.2f, Steel),
            P(0f, 0.032f, 0.03f, 0.028f, 0.025f, 0.15f, Polymer),
            P(0f, -0.02f, -0.03f, 0.03f, 0.11f, 0.045f, Polymer, 15f),
            P(0f, 0.012f, 0.03f, 0.008f, 0.02f, 0.04f, Steel),
        ]),
        new("smg", new(0f, 0.05f, 0.34f),
        [
            P(0f, 0.05f, 0.06f, 0.045f, 0.07f, 0.32f, Steel),
            R(0f, 0.05f, 0.27f, 0.02f, 0.12f, Steel),
            P(0f, -0.06f, 0.13f, 0.028f, 0.17f, 0.045f, Steel, -12f),
            P(0f, -0.03f, -0.03f, 0.03f, 0.1f, 0.045f, Polymer, 15f),
            P(0f, 0.04f, -0.22f, 0.03f, 0.05f, 0.22f, Polymer),
            P(0f, 0.095f, 0.2f, 0.012f, 0.03f, 0.02f, Steel),
        ]),
        new("shotgun", new(0f, 0.065f, 0.68f),
        [
            P(0f, 0.05f, 0.03f, 0.045f, 0.065f, 0.2f, Steel),
            R(0f, 0.065f, 0.39f, 0.03f, 0.56f, Steel),
            R(0f, 0.03f, 0.3f, 0.026f, 0.38f, Steel),
            P(0f, 0.03f, 0.3f, 0.048f, 0.048f, 0.17f, Stock),
            P(0f, -0.03f, -0.04f, 0.03f, 0.09f, 0.045f, Stock, 25f),
            P(0f, 0.02f, -0.22f, 0.04f, 0.08f, 0.3f, Stock, -6f),
        ]),
        new("rifle_a", new(0f, 0.05f, 0.58f),
        [
            P(0f, 0.05f, 0.03f, 0.04f, 0.07f, 0.26f, Steel),
            P(0f, 0.1f, 0.03f, 0.02f, 0.03f, 0.16f, Steel),
            P(0f, 0.05f, 0.28f, 0.055f, 0.055f, 0.24f, Polymer),
            R(0f, 0.05f, 0.48f, 0.018f, 0.2f, Steel),
            P(0f, 0.095f, 0.38f, 0.012f, 0.05f, 0.015f, Steel),
            P(0f, -0.05f, 0.1f, 0.03f, 0.16f, 0.06f, Steel, -8f),
            P(0f, -0.03f, -0.03f, 0.03f, 0.1f, 0.045f, Polymer, 18f),
            P(0f, 0.035f, -0.22f, 0.04f, 0.07f, 0.24f, Polymer),
        ]),
        new("rifle_b", new(0f, 0.055f, 0.6f),
        [
            P(0f, 0.05f, 0.04f, 0.045f, 0.07f, 0.3f, Steel),
            P(0f, 0.045f, 0.3f, 0.055f, 0.055f, 0.22f, Stock),
            R(0f, 0.085f, 0.32f, 0.02f, 0.2f, Steel),
            R(0f, 0.055f, 0.5f, 0.018f, 0.2f, Steel),
            P(0f, -0.07f, 0.14f, 0.03f, 0.19f, 0.06f, Steel, -22f),
            P(0f, -0.03f, -0.03f, 0.03f, 0.1f, 0.045f, Polymer, 18f),
            P(0f, 0.02f, -0.24f, 0.04f, 0.08f, 0.3f, Stock, -8f),
        ]),
        new("sniper", new(0f, 0.06f, 0.9f),
        [
            P(0f, 0.05f, 0.05f, 0.045f, 0.07f, 0.3f, Steel),
            R(0f, 0.06f, 0.55f, 0.022f, 0.7f, Steel),
            R(0f, 0.13f, 0.08f, 0.045f, 0.32f, Polymer),
            P(0f, 0.1f, 0.08f, 0.015f, 0.03f, 0.12f, Steel),
            P(0f, 0.03f, 0.32f, 0.05f, 0.05f, 0.24f, Stock),
            P(0f, -0.03f, -0.04f, 0.03f, 0.1f, 0.045f, Stock, 20f),
            P(0f, 0.03f, -0.27f, 0.045f, 0.1f, 0.36f, Stock, -4f),
            P(0f, 0.005f, 0.05f, 0.025f, 0.03f, 0.08f, Steel),
        ]),
        new("launcher", new(0f, 0.1f, 0.8f),
        [
            R(0f, 0.1f, 0.2f, 0.1f, 1.0f, Palette.OliveDrab),
            R(0f, 0.1f, 0.74f, 0.13f, 0.12f, Palette.OliveDrab.Scale(0.8f)),
            P(0f, -0.01f, -0.02f, 0.03f, 0.1f, 0.045f, Polymer, 10f),
            P(0f, -0.01f, 0.3f, 0.03f, 0.09f, 0.04f, Polymer),
            P(-0.07f, 0.14f, 0.05f, 0.04f, 0.06f, 0.08f, Steel),
        ]),
    ];

    /// <summary>
    /// Compares names exactly, including case. An unknown or null slot throws and lists the valid
    /// names, so callers never receive a null design.
    /// </summary>
    public static WeaponDesign For(string slot) =>
        All.FirstOrDefault(d => d.Slot == slot)
        ?? throw new ArgumentException($"no weapon in slot '{slot}'; slots are {string.Join(", ", All.Select(d => d.Slot))}", nameof(slot));

    /// <summary>
    /// Takes the centre, then full sizes rather than half sizes, then a pitch in degrees about that
    /// centre. A z of 0.04 with an sz of 0.3 spans -0.11 to 0.19.
    /// </summary>
    private static WeaponBlock P(float x, float y, float z, float sx, float sy, float sz, Color color, float pitch = 0f) =>
        new(new(x, y, z), new(sx, sy, sz), color, pitch);

    /// <summary>
    /// The diameter fills both X and Y because the mesh takes its radius from Size.X and the icon
    /// outline takes its height from there too; Size.Z is the length. Round is passed by name to
    /// skip the pitch, which stays 0.
    /// </summary>
    private static WeaponBlock R(float x, float y, float z, float diameter, float length, Color color) =>
        new(new(x, y, z), new(diameter, diameter, length), color, Round: true);
}
