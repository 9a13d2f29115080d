using System.Numerics;

namespace Korval.Content.Art;

/// <summary>
/// A solid block of a built shape in the shape's own space: a box <paramref name="Size"/> across
/// around <paramref name="Center"/>, turned by <paramref name="Rotation"/>. Colliders and
/// navigation obstacles are fitted from these, so they follow the mesh piece by piece.
/// </summary>
public readonly record struct SolidBox(Vector3 Center, Vector3 Size, Quaternion Rotation)
{
    /// <summary>An unturned box.</summary>
    public SolidBox(Vector3 center, Vector3 size)
        : this(center, size, Quaternion.Identity)
    {
    }
}
