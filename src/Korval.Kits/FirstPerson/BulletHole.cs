using Korval.Engine.Core;

namespace Korval.Kits.FirstPerson;

/// <summary>A pooled bullet-hole decal, stuck to what it hit until the pool needs it again.</summary>
public sealed class BulletHole : Behaviour
{
    /// <summary>The pool the hole belongs to.</summary>
    public ObjectPool? Pool { get; internal set; }

    /// <summary>Gives back every bullet hole stuck to <paramref name="obj"/> or below it, before it goes away.</summary>
    public static void ReturnAll(SceneObject obj)
    {
        foreach (var hole in obj.GetComponentsInChildren<BulletHole>(includeInactive: true)) hole.ReturnToPool();
    }

    /// <summary>Gives the hole back to its pool, for example before the object it sits on goes away.</summary>
    public void ReturnToPool()
    {
        if (Pool.IsLive()) Pool.Return(this);
        else SceneObject.SetActive(false);
    }
}
