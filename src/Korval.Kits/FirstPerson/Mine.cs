using Korval.Engine.Core;
using Korval.Engine.Physics;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// A mine: whatever moves into its trigger sets off the explosive on the same object, which
/// then hurts everything within 1.5 times <see cref="Radius"/> in full, where the line to the
/// mine is clear.
/// </summary>
public sealed class Mine : Behaviour
{
    /// <summary>The mine's radius; its blast reaches 1.5 times as far.</summary>
    public float Radius { get; set; } = 3f;

    /// <summary>Sets the mine off.</summary>
    public void Explode()
    {
        if (GetComponent<Explosive>() is not { } explosive) return;
        explosive.FallOff = false;
        explosive.Radius = Radius * 1.5f;
        explosive.Detonate();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Transform.IsChildOf(Transform)) Explode();
    }
}
