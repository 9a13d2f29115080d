using Korval.Engine.Core;
using Korval.Engine.Rendering;

namespace Korval.Engine.Navigation;

/// <summary>
/// Marks static geometry for the navigation bake: a mesh in its object's space that is either
/// walkable ground or an obstacle. Content puts one on terrain, buildings and large props.
/// While enabled it counts towards the current surface; adding, removing or changing one makes
/// the surface bake again on its next use. Moving the object after the bake is not tracked.
/// </summary>
public sealed class NavGeometry : Component
{
    private Mesh? _mesh;
    private NavGeometryKind _kind;
    private NavigationSystem? _system;

    /// <summary>The shape, in the object's own space.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set { _mesh = value; _system?.GeometryChanged(); }
    }

    /// <summary>Whether the shape is ground to walk on or an obstacle.</summary>
    public NavGeometryKind Kind
    {
        get => _kind;
        set { _kind = value; _system?.GeometryChanged(); }
    }

    /// <summary>The piece as it stands now, for the bake.</summary>
    internal NavPiece Piece
    {
        get
        {
            var transform = Transform;
            return new NavPiece(_mesh, _kind, transform.Position, transform.Rotation, transform.LossyScale);
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        _system = Runtime.Require().GetSystem<NavigationSystem>();
        _system.AddGeometry(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _system?.RemoveGeometry(this);
        _system = null;
    }

    /// <inheritdoc />
    protected internal override void ResetCopiedState() => _system = null;
}
