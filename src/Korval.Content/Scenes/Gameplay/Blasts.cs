using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Animation;
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Rendering;
using Korval.Kits.FirstPerson;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// What an explosion leaves for a second: a fireball that swells and burns down under rising
/// smoke; and a red barrel that blows up when shot.
/// </summary>
internal static class Blasts
{
    private const float FireballSeconds = 1f;

    private static readonly Color _flame = new(1f, 0.62f, 0.18f);
    private static readonly Color _core = new(1f, 0.9f, 0.55f);
    private static readonly Color _ember = new(0.9f, 0.3f, 0.08f);
    private static readonly Color _smoke = new(0.36f, 0.35f, 0.33f);

    private static readonly (Vector3 At, float Radius)[] _puffs =
    [
        (new(0f, 0.2f, 0f), 1.1f), (new(0.8f, 0.5f, 0.3f), 0.8f), (new(-0.7f, 0.4f, -0.2f), 0.85f),
        (new(0.2f, 1.1f, -0.4f), 0.75f), (new(-0.3f, 0.9f, 0.6f), 0.7f), (new(0.5f, -0.1f, -0.6f), 0.7f),
    ];

    /// <summary>The fireball for an explosion to copy at its centre (kept for as long as <see cref="Explosive.EffectSeconds"/> says).</summary>
    public static SceneObject Fireball()
    {
        var blast = SceneObject.CreateTemplate("Fireball");
        var fire = new MeshBuilder();
        // Overlapping lumps of flame in three heats read as one rolling ball.
        for (var i = 0; i < _puffs.Length; i++)
            Blob.Add(fire, _puffs[i].At, new(_puffs[i].Radius), 7 + i, 0.3f, (i % 3) switch { 0 => _core, 1 => _flame, _ => _ember }, rings: 5, segments: 8);
        // Explosions happen where things stand, so the ball sits on that point rather than around it.
        Place.Mesh("Flame", fire.Build("fireball"), new Vector3(0f, 0.9f, 0f), parent: blast, material: new Material { Lit = false });
        var smoke = new MeshBuilder();
        Blob.Add(smoke, Vector3.Zero, new(1.3f, 0.9f, 1.3f), 9, 0.35f, _smoke, rings: 5, segments: 9);
        Place.Mesh("Smoke", smoke.Build("blast_smoke"), Vector3.Zero, parent: blast);
        var burst = new AnimatorState("Burst", FireballSeconds) { Loop = false, Pose = Swell };
        blast.AddComponent<Animator>().Controller = new AnimatorController("fireball").AddState(burst);
        return blast;
    }

    /// <summary>An oil drum that goes off a moment after it is shot, in a fireball.</summary>
    public static Explosive Barrel(string name, Vector3 position, AudioClip sound, SceneObject fireball, SceneObject? parent = null)
    {
        var barrel = Place.Mesh(name, Props.Barrel(Palette.SignalRed), position, parent: parent);
        var box = barrel.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.45f, 0f);
        box.Size = new Vector3(0.6f, 0.9f, 0.6f);
        var explosive = barrel.AddComponent<Explosive>();
        explosive.DetonatesWhenHit = true;
        explosive.Radius = 6f;
        explosive.Sound = sound;
        explosive.Effect = fireball;
        return explosive;
    }

    // The fire is full size a fifth of the way in and burns down to nothing; the smoke rises out of it and spreads.
    private static void Swell(SceneObject blast, float t)
    {
        var flame = blast.Transform.GetChild(0);
        var smoke = blast.Transform.GetChild(1);
        var size = t < 0.2f ? 0.3f + 0.7f * (t / 0.2f) : 1f - (t - 0.2f) / 0.8f;
        flame.LocalScale = new Vector3(MathF.Max(size, 0.01f));
        smoke.LocalScale = new Vector3(MathF.Max(0.01f, 1.3f * (t - 0.15f)));
        smoke.LocalPosition = new Vector3(0f, 1.8f + 2.5f * t, 0f);
    }
}
