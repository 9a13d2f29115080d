using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>
/// Weapon meshes and icons by slot name. A weapon's space has the firing hand's grip at the
/// origin, the muzzle towards +Z and up +Y, at real size in metres.
/// </summary>
public static class Weapons
{
    private const int RoundSides = 8;

    /// <summary>The slot names in carrying order.</summary>
    public static IReadOnlyList<string> Slots { get; } = [.. WeaponDesigns.All.Select(d => d.Slot)];

    /// <summary>The weapon in <paramref name="slot"/> as a mesh, for the first-person view or a character's hands.</summary>
    public static Mesh ViewModel(string slot)
    {
        var design = WeaponDesigns.For(slot);
        var b = new MeshBuilder();
        foreach (var part in design.Blocks)
        {
            using (b.Push(part.Center, part.Rotation))
            {
                if (!part.Round)
                {
                    b.Box(Vector3.Zero, part.Size, part.Color);
                    continue;
                }
                // Cylinders stand on +Y; a quarter turn about X lays them along +Z.
                using (b.Push(Matrix4x4.CreateRotationX(MathF.PI * 0.5f)))
                    b.Cylinder(new(0f, -part.Size.Z * 0.5f, 0f), part.Size.X * 0.5f, part.Size.Z, RoundSides, part.Color);
            }
        }
        return b.Build(slot);
    }

    /// <summary>Where shots and the flash leave the weapon in <paramref name="slot"/>, in weapon space.</summary>
    public static Vector3 Muzzle(string slot) => WeaponDesigns.For(slot).Muzzle;

    /// <summary>
    /// A white side-on silhouette of the weapon in <paramref name="slot"/>, muzzle to the right,
    /// fitted into <paramref name="width"/> by <paramref name="height"/> pixels with a small margin.
    /// </summary>
    public static IconImage Icon(string slot, int width = 128, int height = 64)
    {
        var outlines = WeaponDesigns.For(slot).Blocks.Select(p => p.SideOutline()).ToArray();
        var all = outlines.SelectMany(o => o).ToArray();
        Vector2 min = all.Aggregate(Vector2.Min), max = all.Aggregate(Vector2.Max);
        const float margin = 4f;
        var scale = MathF.Min((width - 2f * margin) / (max.X - min.X), (height - 2f * margin) / (max.Y - min.Y));
        var offset = new Vector2(width, height) * 0.5f;
        var middle = (min + max) * 0.5f;
        var icon = new IconImage(width, height);
        foreach (var outline in outlines)
        {
            // Side view: weapon z runs right, weapon y runs up, the picture's rows run down.
            var pixels = outline.Select(p => offset + new Vector2(p.X - middle.X, middle.Y - p.Y) * scale).ToArray();
            icon.FillPolygon(pixels, Color.White);
        }
        return icon;
    }

    /// <summary>
    /// A rifle bullet in flight, nose along +Z and centred on the origin: a copper jacket with a
    /// pointed tip and a darker base, somewhat larger than life so the bullet camera shows it
    /// plainly from a hand's breadth away.
    /// </summary>
    public static Mesh Bullet()
    {
        var b = new MeshBuilder();
        var copper = Color.FromHex(0xC07A45);
        using (b.Push(new Vector3(0f, 0f, -0.025f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)))
        {
            b.Cylinder(Vector3.Zero, 0.0045f, 0.004f, 12, Color.FromHex(0x7A4A2C));
            b.Cylinder(new Vector3(0f, 0.004f, 0f), 0.005f, 0.026f, 12, copper);
            b.Frustum(new Vector3(0f, 0.03f, 0f), 0.005f, 0.0032f, 0.012f, 12, copper);
            b.Cone(new Vector3(0f, 0.042f, 0f), 0.0032f, 0.008f, 12, copper);
        }
        return b.Build("bullet");
    }

    /// <summary>A hand grenade about seven centimetres across, centred on the origin.</summary>
    public static Mesh Grenade()
    {
        var b = new MeshBuilder();
        Blob.Add(b, Vector3.Zero, new(0.032f, 0.038f, 0.032f), 0, 0f, Palette.OliveDrab, rings: 5, segments: 8);
        b.Cylinder(new(0f, 0.03f, 0f), 0.012f, 0.02f, 6, Palette.Metal);
        b.Box(new(0.012f, 0.025f, 0f), new(0.008f, 0.05f, 0.014f), Palette.Metal);
        b.Cylinder(new(-0.016f, 0.04f, 0f), 0.008f, 0.004f, 6, Palette.Metal);
        return b.Build("grenade");
    }
}
