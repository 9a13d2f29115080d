using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Physics;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// The damage of an explosion: every hit zone on the characters' layer and every damage
/// receiver of the kit within reach takes it once, weaker with distance when it falls off,
/// unless scenery lies between. Hits under 1 point are skipped. The lists are reused, so
/// receivers must not set off another blast while they are served (explosives chain with a
/// short delay for that reason).
/// </summary>
internal static class Blast
{
    private static readonly List<Collider> _colliders = [];
    private static readonly List<IDamageReceiver> _served = [];

    public static void Apply(Vector3 center, float reach, float damage, bool fallOff, int blockingLayers, Transform? exclude)
    {
        var zones = HitZones.Within(center, reach, 1 << Layers.Npcs);
        for (var i = 0; i < zones.Count; i++)
        {
            if (zones[i] is not Component zone) continue;
            var p = zone.Transform.Position;
            if (Reaches(center, p, zone.Transform, reach, damage, fallOff, blockingLayers, out var amount)) zones[i].ApplyDamage(amount, p - center);
        }
        _served.Clear();
        Physics.OverlapSphere(center, reach, _colliders, Layers.AllLayers, includeTriggers: false);
        foreach (var collider in _colliders)
        {
            var owner = collider.SceneObject;
            if (exclude is not null && owner.Transform.IsChildOf(exclude)) continue;
            if (owner.GetComponentInParent<IDamageReceiver>() is not { } receiver || _served.Contains(receiver)) continue;
            _served.Add(receiver);
            if (receiver is not Component part) continue;
            var p = receiver.BlastPoint;
            if (Reaches(center, p, part.Transform, reach, damage, fallOff, blockingLayers, out var amount)) receiver.ReceiveDamage(amount, p - center);
        }
    }

    private static bool Reaches(Vector3 center, Vector3 target, Transform owner, float reach, float damage, bool fallOff, int blockingLayers, out float amount)
    {
        amount = fallOff ? damage * MathF.Max(0f, 1f - Vector3.Distance(center, target) / MathF.Max(reach, 1e-3f)) : damage;
        return amount >= 1f && IsClear(center, target, owner, blockingLayers);
    }

    // Only scenery shields: the first thing on the line must be the target itself (or part of it).
    private static bool IsClear(Vector3 center, Vector3 target, Transform targetRoot, int blockingLayers) =>
        !Physics.Linecast(center, target, out var hit, blockingLayers) || hit.Transform.IsChildOf(targetRoot);
}
