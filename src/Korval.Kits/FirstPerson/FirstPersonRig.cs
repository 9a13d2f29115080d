using System.Numerics;
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// A working first-person player assembled from plain parts, for scenes and tests: the player
/// object ("FPS Player", tagged "Player") with its capsule, input record, player component,
/// walker and bullet time; the camera with the look and the camera control; the weapon object
/// with the weapon manager, eight or more gun slots (slot 0 owned and loaded) and grenades;
/// and, at the scene's root, the impact effects with the object pool.
/// </summary>
public sealed class FirstPersonRig
{
    private FirstPersonRig(SceneObject player, SceneObject camera, SceneObject weapons, SceneObject effects)
    {
        Player = player;
        Input = player.GetRequiredComponent<InputRecord>();
        Body = player.GetRequiredComponent<PlayerBody>();
        Walker = player.GetRequiredComponent<PlayerWalker>();
        BulletTime = player.GetRequiredComponent<BulletTime>();
        Camera = camera.GetRequiredComponent<Camera>();
        Look = camera.GetRequiredComponent<ViewLook>();
        Head = camera.GetRequiredComponent<HeadCamera>();
        Arsenal = weapons.GetRequiredComponent<Arsenal>();
        Impacts = effects.GetRequiredComponent<ImpactEffects>();
        Pool = effects.GetRequiredComponent<ObjectPool>();
    }

    public SceneObject Player { get; }

    public InputRecord Input { get; }

    public PlayerBody Body { get; }

    public PlayerWalker Walker { get; }

    public BulletTime BulletTime { get; }

    public Camera Camera { get; }

    public ViewLook Look { get; }

    public HeadCamera Head { get; }

    public Arsenal Arsenal { get; }

    public ImpactEffects Impacts { get; }

    public ObjectPool Pool { get; }

    /// <summary>The gun in <paramref name="slot"/>.</summary>
    public Gun Gun(int slot) => (Gun)Arsenal.Weapons[slot];

    /// <summary>Builds a rig standing at <paramref name="position"/> with the kit's own input record.</summary>
    public static FirstPersonRig Create(Vector3 position, RigArt? art = null) => Create<InputRecord>(position, art);

    /// <summary>Builds a rig whose input record is a <typeparamref name="TInput"/> (the game's input hub, say).</summary>
    public static FirstPersonRig Create<TInput>(Vector3 position, RigArt? art = null) where TInput : InputRecord, new()
    {
        art ??= new RigArt();
        var player = new SceneObject("FPS Player") { Tag = "Player", Transform = { Position = position } };
        var controller = player.AddComponent<CharacterController>();
        controller.Center = new Vector3(0f, 0.9f, 0f);
        controller.Height = 1.8f;
        controller.Radius = 0.35f;
        player.AddComponent<TInput>();
        player.AddComponent<AudioSource>();
        var body = player.AddComponent<PlayerBody>();
        body.HurtSound = art.HurtSound;
        player.AddComponent<PlayerWalker>();
        var bulletTime = player.AddComponent<BulletTime>();
        bulletTime.EnterSound = art.BulletTimeEnterSound;
        bulletTime.ExitSound = art.BulletTimeExitSound;
        var camera = new SceneObject("Main Camera", player) { Tag = "MainCamera", Transform = { LocalPosition = new Vector3(0f, 1.6f, 0f) } };
        camera.AddComponent<Camera>();
        camera.AddComponent<AudioListener>();
        camera.AddComponent<ViewLook>();
        var head = camera.AddComponent<HeadCamera>();
        head.WeaponObject = RigWeapons.Build(camera, art);
        return new FirstPersonRig(player, camera, head.WeaponObject, Effects(art));
    }

    private static SceneObject Effects(RigArt art)
    {
        var effects = new SceneObject("Impact Effects");
        var pool = effects.AddComponent<ObjectPool>();
        pool.BulletHoleMesh = art.BulletHoleMesh;
        pool.SparkMesh = art.SparkMesh;
        effects.AddComponent<ImpactEffects>().ImpactSound = art.ImpactSound;
        return effects;
    }
}
