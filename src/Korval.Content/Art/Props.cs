using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>Small scenery: crates, barrels, sandbags, fences, a helipad and a teleport pad, each standing on the origin.</summary>
public static class Props
{
    /// <summary>A wooden crate <paramref name="size"/> metres on a side with darker edge battens.</summary>
    public static Mesh Crate(float size = 1f)
    {
        var b = new MeshBuilder();
        var centre = new Vector3(0f, size * 0.5f, 0f);
        b.Box(centre, new(size * 0.96f), Palette.Wood);
        var batten = size * 0.1f;
        var half = size * 0.5f - batten * 0.5f;
        for (var a = -1; a <= 1; a += 2)
        {
            for (var c = -1; c <= 1; c += 2)
            {
                b.Box(centre + new Vector3(a * half, 0f, c * half), new(batten, size, batten), Palette.DarkWood);
                b.Box(centre + new Vector3(0f, a * half, c * half), new(size - 2f * batten, batten, batten), Palette.DarkWood);
                b.Box(centre + new Vector3(a * half, c * half, 0f), new(batten, batten, size - 2f * batten), Palette.DarkWood);
            }
        }
        return b.Build("crate");
    }

    /// <summary>An oil drum, olive unless another <paramref name="color"/> is given.</summary>
    public static Mesh Barrel(Color? color = null)
    {
        var b = new MeshBuilder();
        var paint = color ?? Palette.OliveDrab;
        const float radius = 0.3f, height = 0.9f;
        b.Cylinder(Vector3.Zero, radius, height, 12, paint);
        foreach (var y in (ReadOnlySpan<float>)[0.28f, 0.6f])
            b.Cylinder(new(0f, y, 0f), radius + 0.015f, 0.04f, 12, paint.Scale(0.8f));
        b.Cylinder(new(0.14f, height, 0f), 0.04f, 0.02f, 6, Palette.Metal);
        return b.Build("barrel");
    }

    /// <summary>A staggered wall of sandbags about <paramref name="length"/> metres long along X.</summary>
    public static Mesh Sandbags(float length = 3f, int rows = 3)
    {
        var b = new MeshBuilder();
        // Bags sit on a 0.6 m pitch but are a little shorter, so each one reads on its own.
        const float pitch = 0.6f, half = 0.27f, bagHeight = 0.18f, bagDepth = 0.36f;
        var count = Math.Max(1, (int)MathF.Round(length / pitch));
        ReadOnlySpan<Vector2> outline =
        [
            new(-half + 0.05f, 0f), new(half - 0.05f, 0f), new(half, bagHeight * 0.5f),
            new(half - 0.05f, bagHeight), new(-half + 0.05f, bagHeight), new(-half, bagHeight * 0.5f),
        ];
        for (var row = 0; row < rows; row++)
        {
            var stagger = row % 2 == 0 ? 0f : pitch * 0.5f;
            var inRow = row % 2 == 0 ? count : count - 1;
            for (var k = 0; k < inRow; k++)
            {
                var x = -count * pitch * 0.5f + pitch * (k + 0.5f) + stagger;
                var shade = Palette.Canvas.Scale(0.9f + 0.15f * Hash.Unit(row, k));
                using (b.Push(Matrix4x4.CreateTranslation(x, row * bagHeight, 0f)))
                    b.Prism(outline, -bagDepth * 0.5f, bagDepth * 0.5f, shade);
            }
        }
        return b.Build("sandbags");
    }

    /// <summary>A post-and-rail fence <paramref name="length"/> metres long along X.</summary>
    public static Mesh Fence(float length = 4f, float height = 1.1f)
    {
        var b = new MeshBuilder();
        var posts = Math.Max(2, (int)MathF.Ceiling(length / 2f) + 1);
        for (var k = 0; k < posts; k++)
            b.Box(new(-length * 0.5f + length * k / (posts - 1), height * 0.5f, 0f), new(0.12f, height, 0.12f), Palette.DarkWood);
        foreach (var y in (ReadOnlySpan<float>)[height * 0.45f, height * 0.85f])
            b.Box(new(0f, y, 0.08f), new(length, 0.1f, 0.04f), Palette.Wood);
        return b.Build("fence");
    }

    /// <summary>A round landing pad <paramref name="radius"/> metres across with a ring and an H painted on.</summary>
    public static Mesh Helipad(float radius = 6f)
    {
        var b = new MeshBuilder();
        const int sides = 20;
        // Paint is stacked in thin layers a centimetre apart so nothing fights for the same depth.
        b.Cylinder(new(0f, -0.1f, 0f), radius, 0.2f, sides, Palette.Concrete);
        b.Cylinder(new(0f, 0.1f, 0f), radius * 0.9f, 0.01f, sides, Palette.MarkerYellow);
        b.Cylinder(new(0f, 0.11f, 0f), radius * 0.84f, 0.01f, sides, Palette.Concrete);
        var h = radius * 0.9f;
        const float y = 0.13f;
        b.Box(new(-h * 0.3f, y, 0f), new(h * 0.14f, 0.02f, h), Palette.MarkerWhite);
        b.Box(new(h * 0.3f, y, 0f), new(h * 0.14f, 0.02f, h), Palette.MarkerWhite);
        b.Box(new(0f, y, 0f), new(h * 0.46f, 0.02f, h * 0.14f), Palette.MarkerWhite);
        return b.Build("helipad");
    }

    /// <summary>A low round pad <paramref name="radius"/> metres across with a bright ring and centre, so it reads as a way out from afar.</summary>
    public static Mesh TeleportPad(float radius = 1.2f)
    {
        var b = new MeshBuilder();
        const int sides = 16;
        b.Cylinder(Vector3.Zero, radius, 0.1f, sides, Palette.Gunmetal);
        b.Cylinder(new(0f, 0.1f, 0f), radius * 0.85f, 0.02f, sides, Palette.MarkerYellow);
        b.Cylinder(new(0f, 0.12f, 0f), radius * 0.7f, 0.02f, sides, Palette.Gunmetal);
        b.Cylinder(new(0f, 0.14f, 0f), radius * 0.3f, 0.02f, sides, Palette.MarkerWhite);
        return b.Build("teleport pad");
    }
}
