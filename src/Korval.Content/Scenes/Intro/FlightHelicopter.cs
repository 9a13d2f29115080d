using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Game.Cinematics;
using Korval.Game.Player;

namespace Korval.Content.Scenes.Intro;

/// <summary>
/// The helicopter of the opening: parked on the base pad with its rotors turning until the
/// boarding is done, then flying its route with the chase camera riding behind it. Its cabin
/// door waits for the runner; the seated figure shows once the runner is aboard.
/// </summary>
internal static class FlightHelicopter
{
    private const float MainRotorSpeed = 720f;
    private const float TailRotorSpeed = 1500f;
    private const float DoorTravel = 1.3f;

    public sealed record Parts(SceneObject Helicopter, SceneObject Camera, SceneObject Passenger);

    public static Parts Build(FlightPath path, float seconds, SoldierModel model)
    {
        var helicopter = Place.Object("Helicopter", path.Start);
        helicopter.AddComponent<Animator>().Controller = IntroAnimations.Flight(path, seconds);
        var (body, main, tail) = HelicopterParts.Build(helicopter, Vector3.UnitY, Vector3.UnitZ);
        main.AddComponent<SimpleRotation>().speed = MainRotorSpeed;
        tail.AddComponent<Rotate1>().speed = TailRotorSpeed;
        var closed = HelicopterParts.DoorCentre + new Vector3(0.03f, 0f, 0f);
        var door = Place.Mesh("door", IntroMeshes.DoorPanel, closed, parent: body);
        door.Tag = NPCPlayerMove.DoorTag;
        var slide = door.AddComponent<Animator>();
        slide.Controller = IntroAnimations.Door(closed, closed - new Vector3(0f, 0f, DoorTravel));
        slide.Enabled = false;
        var passenger = Place.Object("passenger", HelicopterParts.DoorSeat, HelicopterParts.FacingOut, helicopter);
        SoldierRig.Build(passenger, model).Show(JumperPoses.Evaluate, "sit", 0f);
        passenger.SetActive(false);
        var chase = Place.Object("chase camera", new Vector3(7.5f, 3.2f, -15f), parent: helicopter);
        chase.Transform.LookAt(helicopter.Transform.TransformPoint(new Vector3(0f, 1.2f, 3f)));
        var camera = chase.AddComponent<Camera>();
        camera.Depth = 1f;
        // Nothing comes nearer than the helicopter: a far near plane keeps depth sharp out to the ranges.
        (camera.Near, camera.Far) = (2f, 2500f);
        chase.SetActive(false);
        return new Parts(helicopter, chase, passenger);
    }
}
