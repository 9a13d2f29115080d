using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

/// <summary>Small scene pieces for the first-person kit's tests.</summary>
internal static class Scene
{
    /// <summary>A wide flat floor whose top is at y = 0.</summary>
    public static BoxCollider Ground() => Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A hit zone on its own small box, on the characters' layer unless told otherwise.</summary>
    public static ZoneProbe Zone(string name, Vector3 position, int layer = Layers.Npcs, float size = 0.2f)
    {
        var box = Box(name, position, new Vector3(size));
        box.SceneObject.Layer = layer;
        return box.SceneObject.AddComponent<ZoneProbe>();
    }

    /// <summary>A rig on the ground at the origin, facing +Z, with a straight-shooting gun in slot 0.</summary>
    public static FirstPersonRig Rig(Vector3? position = null)
    {
        var rig = FirstPersonRig.Create(position ?? Vector3.Zero);
        var gun = rig.Gun(0);
        gun.Spread = 0f;
        gun.Recoil = 0f;
        gun.SideRecoil = 0f;
        return rig;
    }
}
