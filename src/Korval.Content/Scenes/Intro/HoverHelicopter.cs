using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Game.Cinematics;

namespace Korval.Content.Scenes.Intro;

/// <summary>
/// The helicopter the player jumps from, as a template the intro copies to the level's hover
/// point. Child 0 is the body, child 1 the jumper (seated in the door, with its free-fall rig
/// and folded parachute), child 2 the view of the door from outside.
/// </summary>
internal static class HoverHelicopter
{
    // The canopy pulls up with a little over half the body's weight: about 4.4 m/s under it, 15 m/s boosted.
    private const float BodyMass = 80f;
    private const float CanopyLift = 0.55f;

    public static SceneObject Template(SoldierModel model)
    {
        var helicopter = SceneObject.CreateTemplate("Hover helicopter");
        helicopter.Tag = CutSceneController.HelicopterTag;
        helicopter.SetActive(false);
        var (body, main, tail) = HelicopterParts.Build(helicopter, Vector3.UnitZ, Vector3.UnitX);
        var wings = body.AddComponent<HelicopterWingsRotation>();
        (wings.HeliCopterWing1, wings.HeliCopterWing2) = (main, tail);
        Jumper(helicopter, model);
        var view = Place.Object("door view", new Vector3(9f, 2.5f, 7f), parent: helicopter);
        view.Transform.LookAt(new Vector3(0.5f, -2.5f, 0f));
        Lens(view, depth: 2f);
        return helicopter;
    }

    private static void Jumper(SceneObject helicopter, SoldierModel model)
    {
        var jumper = Place.Object("jumper", HelicopterParts.DoorSeat, HelicopterParts.FacingOut, helicopter);
        SoldierRig.Build(jumper, model).Show(JumperPoses.Evaluate, "sit", 0f);
        jumper.AddComponent<Animator>().Controller = IntroAnimations.Jumper();
        var box = jumper.AddComponent<BoxCollider>();
        (box.Center, box.Size) = (new Vector3(0f, 0.5f, 0.2f), new Vector3(0.7f, 1f, 1f));
        jumper.AddComponent<RemoveableScript>().Enabled = false;
        var flyer = Place.Object("flyer", Vector3.Zero, parent: jumper);
        flyer.Tag = CutSceneController.FlyerTag;
        FreeFallView(flyer);
        Parachute(flyer, model);
    }

    // Child 0 of the rig: the view from above and behind the falling jumper, with specks of
    // haze streaming past to show the speed.
    private static void FreeFallView(SceneObject flyer)
    {
        var view = Place.Object("free-fall view", new Vector3(0f, 5.5f, -6.5f), parent: flyer);
        view.SetActive(false);
        view.Transform.LookAt(view.Transform.Parent!.TransformPoint(new Vector3(0f, -0.5f, 2f)));
        Lens(view, depth: 3f);
        var animator = view.AddComponent<Animator>();
        animator.Controller = IntroAnimations.Watcher();
        animator.Enabled = false;
        var haze = view.AddComponent<ParticleEmitter>();
        haze.Shape = EmitterShape.Box;
        haze.BoxSize = new Vector3(24f, 40f, 24f);
        haze.Rate = 160f;
        haze.Lifetime = 1.2f;
        haze.MaxParticles = 256;
        (haze.StartSize, haze.EndSize) = (0.08f, 0.05f);
        (haze.StartColor, haze.EndColor) = (Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0f));
    }

    // Child 1 of the rig: the parachute, folded away until it opens, then a body of its own.
    private static void Parachute(SceneObject flyer, SoldierModel model)
    {
        var parachute = Place.Object("parachute", Vector3.Zero, parent: flyer);
        parachute.SetActive(false);
        var inner = Place.Object("flyer", Vector3.Zero, parent: parachute);
        inner.Tag = CutSceneController.FlyerTag;
        var landing = Place.Object("landing", Vector3.Zero, parent: inner);
        SoldierRig.Build(landing, model).Show(JumperPoses.Evaluate, "hang", 0.25f);
        Place.Mesh("canopy", IntroMeshes.Canopy, new Vector3(0f, 1.5f, 0f), parent: landing);
        var animator = landing.AddComponent<Animator>();
        animator.Controller = IntroAnimations.Landing();
        animator.Enabled = false;
        var body = parachute.AddComponent<Rigidbody>();
        body.Mass = BodyMass;
        body.Drag = 1f;
        // Swinging under the canopy is slow; a touchdown on a slope must not roll the view over.
        body.AngularDrag = 25f;
        parachute.AddComponent<ConstantForce>().Force = new Vector3(0f, BodyMass * 9.81f * CanopyLift, 0f);
        var feet = parachute.AddComponent<BoxCollider>();
        (feet.Center, feet.Size) = (new Vector3(0f, 0.3f, 0f), new Vector3(1.6f, 0.6f, 1.6f));
        parachute.AddComponent<RemoveableScript>();
        var view = Place.Object("parachute view", new Vector3(0f, 4f, -14f), parent: parachute);
        view.Transform.LookAt(view.Transform.Parent!.TransformPoint(new Vector3(0f, 3f, 0f)));
        Lens(view, depth: 4f);
    }

    private static void Lens(SceneObject view, float depth)
    {
        var camera = view.AddComponent<Camera>();
        camera.Depth = depth;
        // These views look at the jumper from metres away and at the valley from hundreds of
        // metres: a near plane at 1 m keeps depth sharp enough that far hills never show through near ones.
        (camera.Near, camera.Far) = (1f, 2500f);
    }
}
