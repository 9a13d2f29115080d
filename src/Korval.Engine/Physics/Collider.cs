using Korval.Engine.Core;

namespace Korval.Engine.Physics;

/// <summary>Base of every collider shape. A trigger reports overlaps instead of blocking.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>Whether this collider only reports overlaps (rays ignore triggers).</summary>
    public bool IsTrigger { get; set; }
}
