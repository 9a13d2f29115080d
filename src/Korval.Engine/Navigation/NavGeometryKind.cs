namespace Korval.Engine.Navigation;

/// <summary>What a piece of navigation geometry contributes to the baked surface.</summary>
public enum NavGeometryKind
{
    /// <summary>Ground agents may stand on (the walkable area, mask <see cref="NavSurface.WalkableArea"/>).</summary>
    Walkable,

    /// <summary>Solid shapes that block the ground under and around them.</summary>
    Obstacle,
}
