using System.Numerics;
using Korval.Engine.Physics;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// Finds the hit zones around a point, each once however many colliders it has. The lists are
/// kept and reused, so a query allocates nothing; callers use the result before the next query.
/// </summary>
internal static class HitZones
{
    private static readonly List<Collider> _colliders = [];
    private static readonly List<IHitZone> _zones = [];

    /// <summary>Wakes every hit zone with a collider touching the sphere.</summary>
    public static void AlertWithin(Vector3 center, float radius)
    {
        var zones = Within(center, radius, Layers.AllLayers);
        for (var i = 0; i < zones.Count; i++) zones[i].setAlerted();
    }

    /// <summary>The distinct hit zones whose colliders on <paramref name="layerMask"/> touch the sphere.</summary>
    public static List<IHitZone> Within(Vector3 center, float radius, int layerMask)
    {
        _zones.Clear();
        Physics.OverlapSphere(center, radius, _colliders, layerMask, includeTriggers: false);
        foreach (var collider in _colliders)
            if (collider.SceneObject.GetComponentInParent<IHitZone>() is { } zone && !_zones.Contains(zone)) _zones.Add(zone);
        return _zones;
    }
}
