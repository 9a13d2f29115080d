using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Characters;
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Game.Campaign;
using Korval.Kits.Vehicles;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>The pieces of a driving level: the drivable buggy and the figures to run over.</summary>
internal static class DrivingPieces
{
    /// <summary>
    /// A buggy standing on <paramref name="ground"/>, idling quietly, its first child the exit
    /// point named "<paramref name="name"/> exit". It carries a <see cref="PlayerCollisionDetection"/>
    /// of its own: the player is switched off while driving, so it is the buggy that feels the
    /// figures it reaches and counts them. Tipped over or wedged, it rights itself after a few seconds.
    /// </summary>
    public static CarDrive Buggy(string name, Vector3 ground, Quaternion rotation, AudioClip engine, SceneObject? parent = null)
    {
        var model = Vehicles.Buggy();
        var wheels = model.Spinners.Select(s => new WheelPiece(s.Name, s.Mesh, s.Pivot)).ToArray();
        var car = BuggyRig.Create(name, ground, rotation, model.Body, wheels);
        if (parent is not null) car.Transform.SetParent(parent.Transform, worldPositionStays: true);
        var drone = car.SceneObject.AddComponent<CarEngineSound>();
        drone.Clip = engine;
        drone.IdleVolume = 0.1f;
        car.SceneObject.AddComponent<PlayerCollisionDetection>();
        car.SceneObject.AddComponent<CarRighting>();
        return car;
    }

    /// <summary>
    /// A soldier standing idle at <paramref name="ground"/> who dies when the buggy reaches him:
    /// a trigger box tagged for run-overs, marked for the player on screen, with the posed figure
    /// on its first child.
    /// </summary>
    public static SceneObject RunOverFigure(string name, SoldierModel model, Vector3 ground, float yaw, SceneObject? parent = null)
    {
        var target = Place.Object(name, ground, Euler.ToQuaternion(0f, yaw, 0f), parent);
        target.Tag = PlayerCollisionDetection.RunOverTag;
        var box = target.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 0.9f, 0f);
        // Wider than the figure: a buggy that clips him with a wheel has run him over.
        box.Size = new Vector3(1.8f, 1.8f, 1.8f);
        target.AddComponent<RunOverTarget>();
        var figure = Place.Object("Figure", Vector3.Zero, parent: target);
        SoldierFigure.Build(figure, model, SoldierAnimation.Controller()).SetFloat(SoldierAnimation.StateId, 0f);
        return target;
    }
}
