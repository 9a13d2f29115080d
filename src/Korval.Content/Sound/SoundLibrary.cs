/*
 * Synthesizes the game's clips in one constructor call and keeps each as a read-only property, so
 * callers share the same instances and playing a sound needs no synthesis. Two music loops render
 * on pool threads while the constructing thread works through the rest in turn, then waits for
 * both. The flat list of clips is gathered last, from properties already set.
 */
using Korval.Engine.Audio;

namespace Korval.Content.Sound;

/// <summary>Every sound the game plays, built once at start-up and shared.</summary>
public sealed class SoundLibrary
{
    /// <summary>
    /// Blocks until each clip is rendered, so a constructed library is complete; an exception from
    /// any generator leaves no library at all.
    /// </summary>
    public SoundLibrary()
    {
        // The music loops take most of the building time; they are made alongside the rest.
        var menuMusic = Task.Run(MusicLoops.Menu);
        // Can overlap the menu loop and the work below because each loop writes only to buffers it
        // creates itself; a generator run this way must keep no shared mutable state.
        var gameMusic = Task.Run(MusicLoops.InGame);
        Pistol = WeaponSounds.Pistol();
        Smg = WeaponSounds.Smg();
        Rifle = WeaponSounds.Rifle();
        Shotgun = WeaponSounds.Shotgun();
        Sniper = WeaponSounds.Sniper();
        KnifeSwish = WeaponSounds.KnifeSwish();
        EmptyClick = WeaponSounds.EmptyClick();
        Reload = WeaponSounds.Reload();
        FullAmmoBuzz = WeaponSounds.FullAmmoBuzz();
        Explosion = ImpactSounds.Explosion();
        ImpactDirt = ImpactSounds.ImpactDirt();
        ImpactMetal = ImpactSounds.ImpactMetal();
        ButtonClick = UiSounds.ButtonClick();
        PlayClick = UiSounds.PlayClick();
        CashTick = UiSounds.CashTick();
        Checkpoint = UiSounds.Checkpoint();
        Pickup = UiSounds.Pickup();
        RewardJingle = Jingles.Reward();
        GameOverJingle = Jingles.GameOver();
        LevelCompleteJingle = Jingles.LevelComplete();
        BulletTimeEnter = EffectSounds.BulletTimeEnter();
        BulletTimeExit = EffectSounds.BulletTimeExit();
        HelicopterRotor = AmbientLoops.HelicopterRotor();
        BuggyEngine = AmbientLoops.BuggyEngine();
        Rain = AmbientLoops.Rain();
        Wind = AmbientLoops.Wind();
        // The spread runs the generator here, once per variant from 0 up, so list index and
        // variant number agree: index 0 is pitched at 0.88 and index 3 at 1.12.
        Footsteps = [.. Enumerable.Range(0, ImpactSounds.FootstepVariants).Select(ImpactSounds.Footstep)];
        Alerts = [.. Enumerable.Range(0, VoiceBarks.AlertVariants).Select(VoiceBarks.Alert)];
        // Waits if the loop is still rendering. A failure there, such as a FormatException for a
        // mistyped note, surfaces here wrapped in an AggregateException.
        MenuMusic = menuMusic.Result;
        GameMusic = gameMusic.Result;
        // Must stay after the assignments above, since a property read before it is set would put
        // null in the list. A new clip property has to be added here by hand.
        All =
        [
            Pistol, Smg, Rifle, Shotgun, Sniper, KnifeSwish, EmptyClick, Reload, FullAmmoBuzz,
            Explosion, ImpactDirt, ImpactMetal, .. Footsteps,
            ButtonClick, PlayClick, CashTick, Checkpoint, Pickup,
            RewardJingle, GameOverJingle, LevelCompleteJingle, MenuMusic, GameMusic,
            .. Alerts, BulletTimeEnter, BulletTimeExit,
            HelicopterRotor, BuggyEngine, Rain, Wind,
        ];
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

    /// <summary>Every clip above, footstep and alert variants included.</summary>
    public IReadOnlyList<AudioClip> All { get; }
}
