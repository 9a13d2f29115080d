using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.Navigation;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Game.Enemies;

namespace Korval.Content.Characters;

/// <summary>
/// Assembles one complete enemy soldier: the root with his behaviour, agent and voice; the
/// posed figure that turns to walk and aim; a head and a body hit zone riding on their bones;
/// the muzzle at the rifle's mouth; a detection volume and his waypoints.
/// </summary>
public static class EnemySoldier
{
    // The zones on the enemies' layer, around the head and around pelvis and chest.
    private static readonly Vector3 _headCentre = new(0f, 0.16f, 0.01f);
    private const float HeadRadius = 0.15f;
    private static readonly Vector3 _bodyCentre = new(0f, 0.18f, 0f);
    private static readonly Vector3 _bodySize = new(0.42f, 0.78f, 0.28f);
    private static readonly Vector3 _middle = new(0f, 0.9f, 0f);

    /// <summary>Builds the enemy of <paramref name="setup"/> in the current scene, under <paramref name="parent"/> when given.</summary>
    public static TerroristAI Build(EnemySetup setup, EnemySoldierArt art, SceneObject? parent = null)
    {
        var root = new SceneObject(setup.Name, parent);
        root.Transform.Position = setup.Position;
        root.Transform.Rotation = Euler.ToQuaternion(0f, setup.Yaw, 0f);
        var ai = root.AddComponent<TerroristAI>();
        ai._StartBehave = setup.StartBehave;
        ai._AlertBehave = setup.AlertBehave;
        ai.canAlertOther = setup.CanAlertOther;
        ai.isRandom = setup.RandomWaypoints;
        ai.PlayerDamageApply = setup.ShotDamage;
        ai.FireRate = setup.FireRate;
        ai.StayTime = setup.StayTime;
        ai.AlertDialogues = art.AlertDialogues;
        ai.FireSound = art.FireSound;
        ai.BulletEffect = art.BulletEffect;
        ai.agent = Agent(root);
        Voice(root);
        Figure(ai, art);
        ai.muzzleGlow = Glow(root);
        Detector(root, setup.DetectionSize);
        ai.wayPoints = Waypoints(root, setup.Waypoints);
        return ai;
    }

    private static NavAgent Agent(SceneObject root)
    {
        var agent = root.AddComponent<NavAgent>();
        // The figure turns toward where he walks or aims; the root keeps its heading.
        agent.AngularSpeed = 0f;
        return agent;
    }

    /// <summary>The soldier's voice: heard from where he stands, full within 3 m, gone at 80 m.</summary>
    internal static AudioSource Voice(SceneObject root)
    {
        var voice = root.AddComponent<AudioSource>();
        voice.Spatial = true;
        // Barks and shots carry over the whole range he fires at (100 m), so an alert is heard.
        voice.MinDistance = 10f;
        voice.MaxDistance = 120f;
        return voice;
    }

    private static void Figure(TerroristAI ai, EnemySoldierArt art)
    {
        var model = new SceneObject("Model", ai.SceneObject);
        ai.model = model;
        ai.animator = SoldierFigure.Build(model, art.Model, SoldierAnimation.Controller());
        var bones = model.GetComponent<SoldierSkeleton>()!.Bones;
        Zone(bones[SoldierBones.Head], "Head", _headCentre).AddComponent<SphereCollider>().Radius = HeadRadius;
        Zone(bones[SoldierBones.Torso], "Body", _bodyCentre).AddComponent<BoxCollider>().Size = _bodySize;
        ai.muzzle = Place.Mesh("Muzzle", art.MuzzleFlash, Weapons.Muzzle("rifle_b"), parent: bones[SoldierBones.Rifle].SceneObject, material: art.FlashMaterial);
    }

    /// <summary>
    /// The glow his shots show from afar: one hot orange, soft spot per shot, gone in a few
    /// hundredths of a second. It covers rather than brightens, and its hue is not the sand's,
    /// so it shows on a bright desert too.
    /// </summary>
    private static MuzzleGlow Glow(SceneObject root)
    {
        var obj = new SceneObject("Muzzle Glow", root);
        var emitter = obj.AddComponent<ParticleEmitter>();
        (emitter.Emitting, emitter.Rate, emitter.MaxParticles, emitter.Lifetime) = (false, 0f, 4, 0.08f);
        (emitter.Additive, emitter.WorldSpace, emitter.BoxSize) = (false, true, Vector3.Zero);
        (emitter.StartColor, emitter.EndColor) = (new Color(1f, 0.62f, 0.12f, 1f), new Color(1f, 0.35f, 0.05f, 0f));
        var glow = obj.AddComponent<MuzzleGlow>();
        glow.Glow = emitter;
        return glow;
    }

    private static SceneObject Zone(Transform bone, string tag, Vector3 centre)
    {
        var zone = new SceneObject(tag + " Zone", bone.SceneObject) { Tag = tag, Layer = Layers.Npcs };
        zone.Transform.LocalPosition = centre;
        zone.AddComponent<Damage>();
        return zone;
    }

    private static void Detector(SceneObject root, Vector3 size)
    {
        var volume = new SceneObject("Detector", root);
        var box = volume.AddComponent<BoxCollider>();
        box.Center = _middle;
        box.Size = size;
        box.IsTrigger = true;
        volume.AddComponent<PlayerDetector>();
    }

    private static SceneObject Waypoints(SceneObject root, IReadOnlyList<Vector3> points)
    {
        var holder = new SceneObject("Waypoints", root);
        for (var i = 0; i < points.Count; i++) new SceneObject($"Waypoint {i}", holder).Transform.Position = points[i];
        return holder;
    }
}
