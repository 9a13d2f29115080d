using Korval.Content.Sound;
using Korval.Engine.Audio;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>The player's eight weapon slots in list order; only slot 0, the pistol, is carried from the start.</summary>
internal static class GunSlots
{
    public static IReadOnlyList<GunSlot> All { get; } =
    [
        new("pistol", 12, 72, 34f, 0.22f, false, 1, 1.6f, 1.2f, 1.3f),
        // The blade reaches arm's length; its "magazine" is how many strikes it takes before it is done.
        new("knife", 50, 0, 70f, 0.5f, false, 1, 0f, 0f, 1f, Range: 2.5f),
        new("launcher", 1, 6, 140f, 1.2f, false, 1, 0.5f, 4f, 1.3f),
        new("shotgun", 8, 40, 18f, 0.8f, false, 8, 6f, 5f, 1.3f),
        new("smg", 30, 180, 22f, 0.075f, true, 1, 2.4f, 0.5f, 1.5f),
        new("rifle_b", 30, 150, 36f, 0.11f, true, 1, 1.8f, 0.9f, 1.6f),
        new("rifle_a", 30, 150, 32f, 0.09f, true, 1, 1.4f, 0.7f, 1.8f),
        // Scoped, it puts a still target's chest under the crosshair at the longest sniper range.
        new("sniper", 5, 25, 160f, 1.1f, false, 1, 3f, 4f, 5f, AimSpread: 0.05f, Scoped: true),
    ];

    /// <summary>The slot of the gun drawn as <paramref name="art"/>, or -1 when the player carries none such.</summary>
    public static int SlotOf(string art)
    {
        for (var slot = 0; slot < All.Count; slot++)
            if (All[slot].Art == art) return slot;
        return -1;
    }

    /// <summary>The shot sound of <paramref name="slot"/>.</summary>
    public static AudioClip FireSound(SoundLibrary sounds, GunSlot slot) => slot.Art switch
    {
        "pistol" => sounds.Pistol,
        "knife" => sounds.KnifeSwish,
        "shotgun" => sounds.Shotgun,
        "smg" => sounds.Smg,
        "sniper" => sounds.Sniper,
        "launcher" => sounds.Explosion,
        _ => sounds.Rifle,
    };
}
