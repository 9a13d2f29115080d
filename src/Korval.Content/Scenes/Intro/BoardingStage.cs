using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Navigation;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Game.Cinematics;
using Korval.Game.Player;

namespace Korval.Content.Scenes.Intro;

/// <summary>
/// The opening: a soldier runs across the apron to the waiting helicopter, watched by a
/// ground camera that follows him; at the stop marker by the door the boarding plays.
/// </summary>
internal static class BoardingStage
{
    private const float RunSpeed = 5.5f;

    // Where the runner sets off, where he stops and where the marker catches him, from the pad.
    private static readonly Vector3 _start = new(28.5f, 0f, -8f);
    private static readonly Vector3 _door = new(2f, 0f, 0.45f);
    private static readonly Vector3 _marker = new(3.6f, 1.2f, 0.45f);
    private static readonly Vector3 _camera = new(36f, 3f, -30f);

    public static void Build(SceneObject heliBase, FlightHelicopter.Parts flight, SceneObject fade, SoldierModel model, out SceneObject startCamera)
    {
        var pad = Airbase.Pad - heliBase.Transform.Position;
        var stop = Place.Object("stop marker", pad + _marker, parent: heliBase);
        stop.Tag = NPCPlayerMove.StopTag;
        var volume = stop.AddComponent<BoxCollider>();
        (volume.IsTrigger, volume.Size) = (true, new Vector3(1.6f, 2.4f, 3f));
        var mover = Place.Object("runner", pad + _start, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -2.2f), heliBase);
        var body = mover.AddComponent<CapsuleCollider>();
        (body.Center, body.Radius, body.Height) = (new Vector3(0f, 0.9f, 0f), 0.35f, 1.8f);
        mover.AddComponent<Rigidbody>().IsKinematic = true;
        var agent = mover.AddComponent<NavAgent>();
        (agent.Speed, agent.Acceleration, agent.AngularSpeed) = (RunSpeed, 14f, 540f);
        var figure = Place.Object("running figure", Vector3.Zero, parent: mover);
        SoldierRig.Build(figure, model, withRifle: true);
        figure.AddComponent<Animator>().Controller = IntroAnimations.Runner();
        var move = mover.AddComponent<NPCPlayerMove>();
        move.target = Place.Object("door target", pad + _door, parent: heliBase);
        (move.player1, move.player2) = (figure, flight.Passenger);
        (move.helicopter, move.helicopterCamera, move.fadeImage) = (flight.Helicopter, flight.Camera, fade);
        startCamera = move.startCamera = StartCamera(heliBase, pad, Place.Object("look point", new Vector3(0f, 1.2f, 0f), parent: mover));
    }

    // A ground camera by the pad that keeps the runner in view (and turns if the player drags).
    private static SceneObject StartCamera(SceneObject heliBase, Vector3 pad, SceneObject lookPoint)
    {
        var view = Place.Object("start camera", pad + _camera, parent: heliBase);
        var camera = view.AddComponent<Camera>();
        (camera.FieldOfView, camera.Near, camera.Far) = (50f, 0.5f, 2500f);
        view.AddComponent<RotateCameraOnTouch>().lookAtTarget = lookPoint.Transform;
        return view;
    }
}
