using Korval.Engine.Core;
using Korval.Engine.Physics;

namespace Korval.Kits.Tests.Vehicles;

/// <summary>Records the objects whose colliders came into this object's trigger.</summary>
internal sealed class TriggerProbe : Component
{
    public List<SceneObject> Entered { get; } = [];

    protected override void OnTriggerEnter(Collider other) => Entered.Add(other.SceneObject);
}
