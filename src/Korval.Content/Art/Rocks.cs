using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Content.Art;

/// <summary>Seeded boulders: each seed gives its own irregular shape, sunk a little into the ground.</summary>
public static class Rocks
{
    /// <summary>A boulder about <paramref name="size"/> metres across, standing on the origin.</summary>
    public static Mesh Rock(int seed, float size = 1.5f)
    {
        var b = new MeshBuilder();
        var radii = new Vector3(
            Hash.Range(seed, 1, 0, 0.42f, 0.55f),
            Hash.Range(seed, 2, 0, 0.28f, 0.42f),
            Hash.Range(seed, 3, 0, 0.38f, 0.52f)) * size;
        var color = Color.Lerp(Palette.Rock, Palette.DarkRock, Hash.Unit(seed, 4));
        Blob.Add(b, new(0f, radii.Y * 0.6f, 0f), radii, seed, 0.22f, color, rings: 4, segments: 7);
        return b.Build("rock");
    }
}
