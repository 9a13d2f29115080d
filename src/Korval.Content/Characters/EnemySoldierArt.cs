using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Sound;
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Game.Enemies;

namespace Korval.Content.Characters;

/// <summary>
/// What every enemy of one look shares: the soldier model, the barks and the shot sound, the
/// muzzle flash and the tracer each shot sends. Made once per scene and handed to every
/// <see cref="EnemySoldier.Build"/>, so thirty soldiers do not build thirty sets of meshes.
/// </summary>
public sealed class EnemySoldierArt
{
    private static readonly Color _flash = new(1f, 0.85f, 0.45f);

    public EnemySoldierArt(SoldierModel model, IReadOnlyList<AudioClip> alertDialogues, AudioClip? fireSound)
    {
        Model = model;
        AlertDialogues = [.. alertDialogues];
        FireSound = fireSound;
        MuzzleFlash = new MeshBuilder()
            .Box(new Vector3(0f, 0f, 0.08f), new Vector3(0.1f, 0.1f, 0.18f), _flash)
            .Box(new Vector3(0f, 0f, 0.05f), new Vector3(0.2f, 0.04f, 0.06f), _flash)
            .Build("enemy_muzzle_flash");
        BulletEffect = TracerTemplate();
    }

    public SoldierModel Model { get; }

    public AudioClip[] AlertDialogues { get; }

    public AudioClip? FireSound { get; }

    public Mesh MuzzleFlash { get; }

    public Material FlashMaterial { get; } = new() { Color = _flash, Lit = false };

    /// <summary>The tracer to copy for shots: a thin streak trailing behind its head.</summary>
    public SceneObject BulletEffect { get; }

    /// <summary>Soldiers dressed in <paramref name="uniform"/>, with the game's barks and rifle shot.</summary>
    public static EnemySoldierArt Create(SoldierUniform uniform, SoundLibrary sounds) =>
        new(Soldiers.Build(uniform), sounds.Alerts, FireSoundOf(sounds));

    /// <summary>The sound of an enemy's shot.</summary>
    public static AudioClip FireSoundOf(SoundLibrary sounds) => sounds.Rifle;

    private SceneObject TracerTemplate()
    {
        var tracer = SceneObject.CreateTemplate("Enemy Tracer");
        var renderer = tracer.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().Box(new Vector3(0f, 0f, -0.6f), new Vector3(0.02f, 0.02f, 1.2f), _flash).Build("enemy_tracer");
        renderer.Material = FlashMaterial;
        tracer.AddComponent<Tracer>();
        return tracer;
    }
}
