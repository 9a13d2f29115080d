using System.Numerics;

namespace Korval.Engine.Physics;

/// <summary>
/// World queries and settings of the running game's physics. Queries see the world as the last
/// physics step left it, plus colliders enabled, moved by characters or switched off since.
/// </summary>
public static class Physics
{
    /// <summary>Acceleration of bodies that use gravity, (0, -9.81, 0) unless set.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Require().Gravity;
        set => PhysicsWorld.Require().Gravity = value;
    }

    /// <summary>
    /// Casts a ray and reports the nearest hit within <paramref name="maxDistance"/> on the layers
    /// of <paramref name="layerMask"/>. Triggers and switched-off colliders are never hit; a
    /// collider the ray starts inside is passed through; a zero direction hits nothing.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers) =>
        PhysicsWorld.Require().Rays.Raycast(origin, direction, maxDistance, layerMask, out hit);

    /// <summary>Whether a ray hits anything; see <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int)"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers) =>
        Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>Whether something lies on the segment from <paramref name="start"/> to <paramref name="end"/>, and the hit nearest to the start.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = Layers.DefaultRaycastLayers) =>
        Raycast(start, end - start, out hit, Vector3.Distance(start, end), layerMask);

    /// <summary>The colliders on the layers of <paramref name="layerMask"/> that touch a sphere, each once.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.AllLayers, bool includeTriggers = true)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, layerMask, includeTriggers);
        return [.. results];
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders that touch a sphere, allocating nothing; returns their number.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.AllLayers, bool includeTriggers = true)
    {
        PhysicsWorld.Require().Queries.OverlapSphere(center, radius, results, layerMask, includeTriggers);
        return results.Count;
    }

    /// <summary>
    /// Makes two colliders pass through each other and report no trigger overlap (or, with
    /// <paramref name="ignore"/> false, meet again). The choice lasts until either is destroyed.
    /// </summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        var world = PhysicsWorld.Require();
        world.EnsureId(a);
        world.EnsureId(b);
        world.Rules.SetIgnored(a, b, ignore);
        if (a.Binding?.Body is { } bodyA && b.Binding?.Body is { } bodyB) world.LetGo(bodyA, bodyB);
    }

    /// <summary>Whether <see cref="IgnoreCollision"/> is in force for the two colliders.</summary>
    public static bool GetIgnoreCollision(Collider a, Collider b) => a.Id != 0 && b.Id != 0 && PhysicsWorld.Require().Rules.IsIgnored(a, b);
}
