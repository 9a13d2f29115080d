using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Rendering;

namespace Korval.Content.Levels;

/// <summary>
/// How one kind of structure is made: its mesh (built once per scene under <paramref name="Key"/>),
/// the solid boxes its colliders and navigation obstacle are fitted to, the cover spots around it
/// in its own space (x, z), and the space it fills for placement and sight (its solids together,
/// or <paramref name="Bulk"/> when its look reaches beyond them, as a tree's crown does).
/// </summary>
internal sealed record Piece(string Key, Func<Mesh> Build, IReadOnlyList<SolidBox> Solids, IReadOnlyList<Vector2> Cover, SolidBox? Bulk = null)
{
    /// <summary>The box around all of the piece.</summary>
    public SolidBox Extent => Bulk ?? Union(Solids);

    /// <summary>The unturned box around all of <paramref name="solids"/>.</summary>
    public static SolidBox Union(IReadOnlyList<SolidBox> solids)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var solid in solids)
        {
            var half = solid.Size * 0.5f;
            for (var corner = 0; corner < 8; corner++)
            {
                var offset = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                var p = solid.Center + Vector3.Transform(offset, solid.Rotation);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return new SolidBox((min + max) * 0.5f, max - min);
    }
}
