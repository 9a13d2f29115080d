/*
 * Gathers the game's sound effects, music loops and voice shouts behind one object whose
 * properties are filled once, in the constructor. Each property gets a clip built from a maker
 * function, so constructing the library sets up clips without running the makers itself. The
 * constructor then lists the clips in All and starts a background task that calls Prepare on them
 * one by one. The properties have no setters, so callers share the same clip objects for the
 * library's lifetime.
 */
using Korval.Engine.Audio;

namespace Korval.Content.Sound;

/// <summary>Every sound the game plays, made once in the background from start-up and shared.</summary>
public sealed class SoundLibrary
{
    public SoundLibrary()
    {
        // Every sound is made when first played, or sooner by one background thread that makes
        // them in turn, so the first picture never waits for them and start-up keeps the other
        // cores. The music takes longest and is wanted first, by the menu, so it comes first.
        MenuMusic = Later(MusicLoops.Menu);
        GameMusic = Later(MusicLoops.InGame);
        Pistol = Later(WeaponSounds.Pistol);
        Smg = Later(WeaponSounds.Smg);
        Rifle = Later(WeaponSounds.Rifle);
        Shotgun = Later(WeaponSounds.Shotgun);
        Sniper = Later(WeaponSounds.Sniper);
        KnifeSwish = Later(WeaponSounds.KnifeSwish);
        EmptyClick = Later(WeaponSounds.EmptyClick);
        Reload = Later(WeaponSounds.Reload);
        FullAmmoBuzz = Later(WeaponSounds.FullAmmoBuzz);
        Explosion = Later(ImpactSounds.Explosion);
        ImpactDirt = Later(ImpactSounds.ImpactDirt);
        ImpactMetal = Later(ImpactSounds.ImpactMetal);
        ButtonClick = Later(UiSounds.ButtonClick);
        PlayClick = Later(UiSounds.PlayClick);
        CashTick = Later(UiSounds.CashTick);
        Checkpoint = Later(UiSounds.Checkpoint);
        Pickup = Later(UiSounds.Pickup);
        RewardJingle = Later(Jingles.Reward);
        GameOverJingle = Later(Jingles.GameOver);
        LevelCompleteJingle = Later(Jingles.LevelComplete);
        BulletTimeEnter = Later(EffectSounds.BulletTimeEnter);
        BulletTimeExit = Later(EffectSounds.BulletTimeExit);
        HelicopterRotor = Later(AmbientLoops.HelicopterRotor);
        BuggyEngine = Later(AmbientLoops.BuggyEngine);
        Rain = Later(AmbientLoops.Rain);
        Wind = Later(AmbientLoops.Wind);
        // The spread runs the query to its end here, so each variant has one lasting clip at a
        // fixed index; a query left lazy would call Later again on every enumeration. Each lambda
        // call has its own i, so a maker run later still gets the right variant.
        Footsteps = [.. Enumerable.Range(0, ImpactSounds.FootstepVariants).Select(i => Later(() => ImpactSounds.Footstep(i)))];
        // With three alerts defined, the indices are 0, 1 and 2, and the clips they make are named
        // alert-0 to alert-2.
        Alerts = [.. Enumerable.Range(0, VoiceBarks.AlertVariants).Select(i => Later(() => VoiceBarks.Alert(i)))];
        // Reads the properties as they stand, so this must follow the assignments above, or it
        // would hold nulls. A new clip has to be listed here too, or the background task won't
        // prepare it.
        All =
        [
            Pistol, Smg, Rifle, Shotgun, Sniper, KnifeSwish, EmptyClick, Reload, FullAmmoBuzz,
            Explosion, ImpactDirt, ImpactMetal, .. Footsteps,
            ButtonClick, PlayClick, CashTick, Checkpoint, Pickup,
            RewardJingle, GameOverJingle, LevelCompleteJingle, MenuMusic, GameMusic,
            .. Alerts, BulletTimeEnter, BulletTimeExit,
            HelicopterRotor, BuggyEngine, Rain, Wind,
        ];
        // All has MenuMusic near its end, so it and the two menu clicks are put in front. They
        // appear again in All, so Prepare is called on them twice; GameMusic waits its turn.
        var ahead = new[] { MenuMusic, ButtonClick, PlayClick }.Concat(All).ToArray();
        // LongRunning hints that the work should have its own thread instead of holding a pool
        // worker. Nothing awaits the task, so the constructor returns at once.
        _ = Task.Factory.StartNew(() =>
        {
            foreach (var clip in ahead) clip.Prepare();
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public AudioClip Pistol { get; }
    public AudioClip Smg { get; }
    public AudioClip Rifle { get; }
    public AudioClip Shotgun { get; }
    public AudioClip Sniper { get; }
    public AudioClip KnifeSwish { get; }
    public AudioClip EmptyClick { get; }
    public AudioClip Reload { get; }
    public AudioClip FullAmmoBuzz { get; }
    public AudioClip Explosion { get; }
    public AudioClip ImpactDirt { get; }
    public AudioClip ImpactMetal { get; }
    public IReadOnlyList<AudioClip> Footsteps { get; }
    public AudioClip ButtonClick { get; }
    public AudioClip PlayClick { get; }
    public AudioClip CashTick { get; }
    public AudioClip Checkpoint { get; }
    public AudioClip Pickup { get; }
    public AudioClip RewardJingle { get; }
    public AudioClip GameOverJingle { get; }
    public AudioClip LevelCompleteJingle { get; }
    public AudioClip MenuMusic { get; }
    public AudioClip GameMusic { get; }
    public IReadOnlyList<AudioClip> Alerts { get; }
    public AudioClip BulletTimeEnter { get; }
    public AudioClip BulletTimeExit { get; }
    public AudioClip HelicopterRotor { get; }
    public AudioClip BuggyEngine { get; }
    public AudioClip Rain { get; }
    public AudioClip Wind { get; }

    private static AudioClip Later(Func<AudioClip> make) => AudioClip.Later(make);

    /// <summary>Every clip above, footstep and alert variants included.</summary>
    public IReadOnlyList<AudioClip> All { get; }
}
