using Korval.Engine.Core;
using Korval.Engine.Physics;

namespace Korval.Engine.Tests.Physics;

/// <summary>Writes every trigger and collision callback its object receives into a journal, naming the other object.</summary>
internal sealed class ContactProbe : Behaviour
{
    public List<string> Journal { get; } = [];
    public List<Collision> Collisions { get; } = [];

    protected internal override void OnTriggerEnter(Collider other) => Journal.Add($"enter {other.Name}");
    protected internal override void OnTriggerExit(Collider other) => Journal.Add($"exit {other.Name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Journal.Add($"collide {collision.SceneObject.Name}");
        // The engine reuses the record, so keep a copy.
        Collisions.Add(new Collision(collision.Collider, collision.Point, collision.Normal, collision.RelativeVelocity));
    }
}
