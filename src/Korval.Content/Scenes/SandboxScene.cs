using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Scenes.Gameplay;
using Korval.Engine.Core;
using Korval.Game.Player;
using Korval.Kits.Indicators;

namespace Korval.Content.Scenes;

/// <summary>
/// A yard to try the player's kit in without a campaign: walk, aim, shoot the practice
/// targets and the red barrels, throw grenades, take the shotgun lying on a crate (giving up
/// the drawn gun, which falls to the ground) and the AK-47 from its rack, and walk up to the
/// buggy, press F, drive through the gate over the figures in the field, and press F to get
/// out. The variants start in a state a screenshot needs.
/// </summary>
public static class SandboxScene
{
    /// <summary>The scene's name on the build list.</summary>
    public const string Name = "Sandbox";

    /// <summary>The variants' names on the build list, after <see cref="Name"/>.</summary>
    public static IReadOnlyDictionary<string, SandboxStart> Variants { get; } = new Dictionary<string, SandboxStart>
    {
        ["SandboxAiming"] = SandboxStart.Aiming,
        ["SandboxBlast"] = SandboxStart.Blast,
        ["SandboxDriving"] = SandboxStart.Driving,
        ["SandboxPickup"] = SandboxStart.Taking,
    };

    private static readonly Vector3 _start = new(0f, 0f, -12f);
    private static readonly Vector3 _crate = new(2.5f, 0f, -8f);
    private static readonly Vector3 _buggy = new(10f, 0f, -9f);

    /// <summary>Builds the yard with the player in the state <paramref name="start"/>, drawn and heard with the gameplay scene's art.</summary>
    public static void Build(GameplayArt art, SandboxStart start)
    {
        SandboxYard.Build(art);
        new SceneObject("OffscreenIndicator").AddComponent<OffscreenIndicator>();
        var rig = SandboxPlayer.Create(art, PlayerAt(start), 0f);
        var controls = SandboxPlayer.Controls(rig, art);
        SandboxYard.Crate("Pickup crate", _crate, 1f, 15f);
        var shotgun = WeaponPickups.Place(GunSlots.SlotOf("shotgun"), _crate + new Vector3(0f, 1f, 0f), Euler.ToQuaternion(0f, 70f, 0f), art.Sounds);
        WeaponPickups.Rack(GunSlots.SlotOf("rifle_b"), new Vector3(-3.5f, 0f, -10f), Euler.ToQuaternion(0f, 90f, 0f), art.Sounds);
        DrivingPieces.Buggy("Buggy", _buggy, Quaternion.Identity, art.Sounds.BuggyEngine);
        var soldier = Soldiers.Build(SoldierUniform.EnemyKhaki);
        for (var i = 0; i < 4; i++)
            DrivingPieces.RunOverFigure($"Figure {i + 1}", soldier, new Vector3(-12f + 8f * i, 0f, 30f + 6f * (i % 2)), 180f + 25f * i);
        switch (start)
        {
            case SandboxStart.Aiming:
                ((InputControl)rig.Input).zoomHold = true;
                break;
            case SandboxStart.Blast:
                Blasts.Barrel("Barrel on a short fuse", _start + new Vector3(-1.5f, 0f, 9f), art.Sounds.Explosion, Blasts.Fireball()).FuseSeconds = 1f;
                break;
            case SandboxStart.Driving:
                controls.Invoke(nameof(PlayerControlsController.EnableRovaControls), 0.3f);
                break;
            case SandboxStart.Taking:
                rig.Look.Transform.LocalRotation = Euler.ToQuaternion(16f, 0f, 0f);
                shotgun.Invoke(nameof(WeaponPickup.PickUpItem), 1.5f);
                break;
        }
    }

    private static Vector3 PlayerAt(SandboxStart start) => start switch
    {
        SandboxStart.Driving => _buggy + new Vector3(-2f, 0f, 0f),
        SandboxStart.Taking => _crate + new Vector3(0f, 0f, -2f),
        _ => _start,
    };
}
