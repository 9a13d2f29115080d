namespace Korval.Engine.Physics;

/// <summary>Where a <see cref="CharacterController.Move"/> touched something.</summary>
[Flags]
public enum CollisionFlags
{
    /// <summary>The move touched nothing.</summary>
    None = 0,

    /// <summary>A wall or a slope too steep to walk.</summary>
    Sides = 1,

    /// <summary>Something overhead.</summary>
    Above = 2,

    /// <summary>Walkable ground underneath.</summary>
    Below = 4,
}
