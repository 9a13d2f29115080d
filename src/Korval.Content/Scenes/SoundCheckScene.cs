using System.Numerics;
using Korval.Content.Characters;
using Korval.Content.Scenes.Gameplay;
using Korval.Content.Sound;
using Korval.Engine.Audio;
using Korval.Engine.Core;

namespace Korval.Content.Scenes;

/// <summary>
/// A tool scene for hearing the mix without a sound card (run it with <c>--record-audio</c>):
/// from a listener looking down +Z it plays a burst of submachine-gun fire from the player's
/// gun, then a few footsteps, then one rifle shot from a soldier standing off to the right,
/// each through a source set up as the game sets up its own. The cues' times are public so the
/// recording can be measured sound by sound.
/// </summary>
public static class SoundCheckScene
{
    /// <summary>The scene's name on the build list.</summary>
    public const string Name = "SoundCheck";

    /// <summary>Shots in the burst, fired at the submachine gun's rate.</summary>
    public const int BurstShots = 8;

    /// <summary>Footsteps, at a walking pace.</summary>
    public const int Steps = 4;

    /// <summary>Seconds between footsteps.</summary>
    public const float StepInterval = 0.45f;

    /// <summary>Seconds of game time at which the burst starts.</summary>
    public const float BurstAt = 0.25f;

    /// <summary>Seconds of game time at which the first footstep falls.</summary>
    public const float StepsAt = 1.5f;

    /// <summary>Seconds of game time at which the soldier fires.</summary>
    public const float EnemyShotAt = 3.6f;

    /// <summary>Seconds the whole scene takes to sound out.</summary>
    public const float Length = 4.6f;

    /// <summary>Where the soldier stands: 12 m to the listener's right and 4 m ahead.</summary>
    public static readonly Vector3 EnemyPosition = new(12f, 0f, 4f);

    /// <summary>Seconds between the burst's shots: the player's submachine gun's fire interval.</summary>
    public static float BurstInterval => Smg.Interval;

    private static GunSlot Smg => GunSlots.All[GunSlots.SlotOf("smg")];

    /// <summary>Builds the scene.</summary>
    public static void Build(SoundLibrary sounds)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        var camera = Place.Camera("Camera", new Vector3(0f, 1.6f, 0f), new Vector3(0f, 1.6f, 10f));
        camera.SceneObject.AddComponent<AudioListener>();
        // The player's gun and his feet play through plain sources, heard alike on both sides.
        var gun = new SceneObject("Weapons", camera.SceneObject).AddComponent<AudioSource>();
        var feet = Place.Object("Player", Vector3.Zero).AddComponent<AudioSource>();
        var soldier = EnemySoldier.Voice(Place.Object("Soldier", EnemyPosition));
        var script = new SceneObject("SoundCheckScript").AddComponent<SoundCheckScript>();
        for (var shot = 0; shot < BurstShots; shot++) script.Cue(BurstAt + shot * BurstInterval, gun, GunSlots.FireSound(sounds, Smg));
        for (var step = 0; step < Steps; step++) script.Cue(StepsAt + step * StepInterval, feet, sounds.Footsteps[step % sounds.Footsteps.Count]);
        script.Cue(EnemyShotAt, soldier, EnemySoldierArt.FireSoundOf(sounds));
    }
}

/// <summary>Plays each cue once its game time has come.</summary>
internal sealed class SoundCheckScript : Behaviour
{
    private readonly List<(float At, AudioSource Source, AudioClip Clip)> _cues = [];
    private int _next;

    public void Cue(float at, AudioSource source, AudioClip clip)
    {
        _cues.Add((at, source, clip));
        _cues.Sort((a, b) => a.At.CompareTo(b.At));
    }

    protected override void Update()
    {
        while (_next < _cues.Count && _cues[_next].At <= Clock.Time)
        {
            var (_, source, clip) = _cues[_next++];
            source.PlayOneShot(clip);
        }
    }
}
