using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// One entry of the player's weapon list, or the separate grenade weapon: what the player owns
/// and carries of it, and the view model they see while it is drawn. The weapon manager draws,
/// holsters and drops weapons; this base keeps the counts and moves the view model (lowered for
/// a switch, kicked by shots, swaying behind the view).
/// </summary>
public abstract class Weapon : Behaviour
{
    private Vector3 _rest;
    private bool _restKnown;
    private float _kick;
    private Vector2 _sway;

    /// <summary>Whether the player carries the weapon.</summary>
    public bool Owned { get; set; }

    /// <summary>Rounds in the magazine.</summary>
    public int BulletsLeft { get; set; }

    /// <summary>Rounds carried besides the magazine; for grenades, the grenades carried.</summary>
    public int Ammo { get; set; }

    /// <summary>The most rounds (or grenades) carried besides the magazine.</summary>
    public int MaxAmmo { get; set; } = 120;

    /// <summary>Rounds a full magazine holds.</summary>
    public int BulletsPerMag { get; set; } = 30;

    /// <summary>The weapon's number, which is also its slot in the weapon list.</summary>
    public int WeaponNumber { get; set; }

    /// <summary>Whether the player can drop the weapon (and so swap it for another).</summary>
    public bool Droppable { get; set; } = true;

    /// <summary>Whether the weapon counts toward the weapon limit.</summary>
    public bool CountsTowardLimit { get; set; } = true;

    /// <summary>Delay of a melee swing; above zero marks a melee weapon, which carries no ammunition to top up.</summary>
    public float MeleeSwingDelay { get; set; }

    /// <summary>Set when dropping the weapon must not create a world object, since its source is still in the world.</summary>
    public bool DropWouldDuplicate { get; set; }

    /// <summary>The world object (a pickup) thrown out when the weapon is dropped; a template or live object to copy.</summary>
    public SceneObject? WorldItem { get; set; }

    /// <summary>The mesh the player sees while the weapon is drawn, under the weapon's object.</summary>
    public Transform? ViewModel { get; set; }

    /// <summary>How far the view model sinks when fully lowered, in metres.</summary>
    public float LowerDepth { get; set; } = 0.35f;

    /// <summary>How far the view model moves per degree the view turns, in metres (it lags behind).</summary>
    public float SwayPerDegree { get; set; } = 0.004f;

    /// <summary>0 when raised and ready, 1 when lowered out of sight (set by the weapon manager).</summary>
    public float Lowered { get; internal set; }

    /// <summary>The weapon manager that carries the weapon.</summary>
    public Arsenal? Owner { get; internal set; }

    /// <summary>Puts the weapon away: whatever it was doing stops.</summary>
    public virtual void Holster() => _kick = 0f;

    /// <summary>Pushes the view model back, as a shot does.</summary>
    protected void Kick(float metres) => _kick = MathF.Min(_kick + metres, 0.2f);

    protected override void LateUpdate()
    {
        var model = ViewModel;
        if (!model.IsLive()) return;
        if (!_restKnown)
        {
            _rest = model.LocalPosition;
            _restKnown = true;
        }
        var dt = Clock.UnscaledDeltaTime;
        _kick = MathF.Max(0f, _kick - _kick * MathF.Min(1f, 14f * dt) - 0.01f * dt);
        var turn = Owner?.Look?.LastTurn ?? Vector2.Zero;
        var swayTarget = Vector2.Clamp(-turn * SwayPerDegree, new Vector2(-0.05f), new Vector2(0.05f));
        _sway = Vector2.Lerp(_sway, swayTarget, MathF.Min(1f, 10f * dt));
        model.LocalPosition = _rest + new Vector3(_sway.X, _sway.Y - LowerDepth * Lowered, -_kick);
    }
}
