using Korval.Content.Art;
using Korval.Engine.Animation;
using Korval.Engine.Core;

namespace Korval.Content.Characters;

/// <summary>Builds a soldier's visible body: one object per bone, posed by its animator.</summary>
public static class SoldierFigure
{
    /// <summary>
    /// Adds the bones of <paramref name="model"/> under <paramref name="parent"/> (a "Body" object
    /// first) with a skeleton and an animator running <paramref name="controller"/>.
    /// </summary>
    public static Animator Build(SceneObject parent, SoldierModel model, AnimatorController controller)
    {
        var body = Place.Object("Body", System.Numerics.Vector3.Zero, parent: parent);
        var bones = new Transform[model.Bones.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = model.Bones[i];
            var holder = bone.Parent < 0 ? body : bones[bone.Parent].SceneObject;
            bones[i] = Place.Mesh(bone.Name, bone.Mesh, bone.Pivot, parent: holder).Transform;
        }
        var skeleton = parent.AddComponent<SoldierSkeleton>();
        skeleton.Body = body.Transform;
        skeleton.Bones = bones;
        var animator = parent.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
