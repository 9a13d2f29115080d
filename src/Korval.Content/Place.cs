using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Rendering;

namespace Korval.Content;

/// <summary>What a scene editor does when it drops an object into a scene.</summary>
public static class Place
{
    /// <summary>A new object at a position and rotation, optionally under a parent.</summary>
    public static SceneObject Object(string name, Vector3 position, Quaternion? rotation = null, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        return obj;
    }

    /// <summary>A new object that draws <paramref name="mesh"/>.</summary>
    public static SceneObject Mesh(string name, Mesh mesh, Vector3 position, Quaternion? rotation = null, SceneObject? parent = null, Material? material = null)
    {
        var obj = Object(name, position, rotation, parent);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        if (material is not null) renderer.Material = material;
        return obj;
    }

    /// <summary>A camera looking from <paramref name="position"/> at <paramref name="target"/>.</summary>
    public static Camera Camera(string name, Vector3 position, Vector3 target, float fieldOfView = 60f, SceneObject? parent = null)
    {
        var obj = Object(name, position, parent: parent);
        obj.Transform.LookAt(target);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }
}
