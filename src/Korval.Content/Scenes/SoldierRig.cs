using Korval.Content.Art;
using Korval.Engine.Core;

namespace Korval.Content.Scenes;

/// <summary>
/// A soldier model laid out as scene objects: one object per bone under a body object, each
/// drawing its bone's mesh, so a pose is shown by turning the bone objects. Animator states
/// show their clips through <see cref="Show"/>; copies made by Instantiate bring their own bones.
/// </summary>
public sealed class SoldierRig : Component
{
    private readonly SoldierPose _pose = new();

    /// <summary>The body object: the root offset and turn of a pose move it.</summary>
    public Transform? Body;

    /// <summary>One object per bone, in <see cref="SoldierBones"/> order.</summary>
    public Transform[] Bones = [];

    /// <summary>Builds the bones of <paramref name="model"/> under a new body object below <paramref name="owner"/>; the rifle is left out unless asked for.</summary>
    public static SoldierRig Build(SceneObject owner, SoldierModel model, bool withRifle = false)
    {
        var body = new SceneObject("figure", owner);
        var bones = new Transform[model.Bones.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = model.Bones[i];
            var parent = bone.Parent < 0 ? body : bones[bone.Parent].SceneObject;
            var drawn = withRifle || i != SoldierBones.Rifle;
            bones[i] = (drawn ? Place.Mesh(bone.Name, bone.Mesh, bone.Pivot, parent: parent) : Place.Object(bone.Name, bone.Pivot, parent: parent)).Transform;
        }
        var rig = owner.AddComponent<SoldierRig>();
        rig.Body = body.Transform;
        rig.Bones = bones;
        return rig;
    }

    /// <summary>Shows <paramref name="pose"/>.</summary>
    public void Apply(SoldierPose pose)
    {
        Body!.LocalPosition = pose.RootOffset;
        Body.LocalRotation = pose.RootRotation;
        for (var i = 0; i < Bones.Length; i++) Bones[i].LocalRotation = pose.Rotations[i];
    }

    /// <summary>Shows state <paramref name="state"/> of a clip set at <paramref name="normalizedTime"/>, without allocating.</summary>
    public void Show(Action<string, float, SoldierPose> clips, string state, float normalizedTime)
    {
        clips(state, normalizedTime, _pose);
        Apply(_pose);
    }
}
