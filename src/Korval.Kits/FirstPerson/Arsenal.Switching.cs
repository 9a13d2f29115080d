using System.Collections;
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Scheduling;

namespace Korval.Kits.FirstPerson;

public sealed partial class Arsenal
{
    private Routine? _switch;
    private Routine? _throw;

    /// <summary>Seconds to lower the drawn weapon out of sight.</summary>
    public float LowerSeconds { get; set; } = 0.15f;

    /// <summary>Seconds to raise a weapon into view.</summary>
    public float RaiseSeconds { get; set; } = 0.25f;

    /// <summary>Speed a dropped weapon is thrown out with, in metres per second.</summary>
    public float DropSpeed { get; set; } = 4f;

    /// <summary>Whether a weapon is being lowered or raised; nothing fires meanwhile.</summary>
    public bool IsSwitching { get; private set; }

    /// <summary>
    /// Draws the weapon in slot <paramref name="index"/>: the drawn one is lowered, the new one
    /// raised. With <paramref name="offHandThrow"/> the drawn weapon is only lowered (to free the
    /// hand for a throw) and stays so until a call with <paramref name="endOffHandThrow"/> raises
    /// it. The animation runs on the weapon manager, so whichever component starts this routine
    /// may go away meanwhile; it ends when the draw does. A later draw takes over from an earlier.
    /// </summary>
    public IEnumerator SelectWeapon(int index, bool offHandThrow = false, bool endOffHandThrow = false)
    {
        if (index < 0 || index >= Weapons.Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"no weapon in slot {index} of {Weapons.Count}");
        StopRoutine(_switch);
        _switch = StartRoutine(Switch(Weapons[index], index, offHandThrow, endOffHandThrow));
        yield return _switch;
    }

    /// <summary>Draws the next owned weapon after the drawn one, wrapping round.</summary>
    public void SelectNext() => Begin(NextOwned(CurrentIndex + 1, 1));

    /// <summary>Draws the owned weapon before the drawn one, wrapping round.</summary>
    public void SelectPrevious() => Begin(NextOwned(CurrentIndex - 1, -1));

    /// <summary>
    /// Takes the weapon in slot <paramref name="index"/> from the player, throws its world object
    /// out in front of the camera (unless that would duplicate one still in the world), and,
    /// when it was drawn, draws another owned weapon.
    /// </summary>
    public void DropWeapon(int index)
    {
        var weapon = Weapons[index];
        if (!weapon.Owned) return;
        weapon.Owned = false;
        if (!weapon.DropWouldDuplicate && weapon.WorldItem is { } item && View.IsLive()) ThrowOut(item);
        weapon.DropWouldDuplicate = false;
        Recount();
        if (index != CurrentIndex) return;
        weapon.Holster();
        StopRoutine(_switch);
        weapon.SceneObject.SetActive(false);
        IsSwitching = false;
        Begin(NextOwned(index + 1, 1));
    }

    protected override void OnEnable() => SettleDraw();

    private void Begin(int? index)
    {
        if (index is { } slot && slot != CurrentIndex) StartRoutine(SelectWeapon(slot));
    }

    private void ThrowGrenade()
    {
        if (Grenades is not { Owned: true, Ammo: > 0 } || _throw is { IsDone: false }) return;
        _throw = StartRoutine(ThrowRoutine(Grenades));
    }

    private IEnumerator ThrowRoutine(GrenadeWeapon grenades)
    {
        var slot = CurrentIndex;
        yield return SelectWeapon(slot, offHandThrow: true);
        if (View.IsLive()) grenades.Throw(View, Player?.Controller);
        yield return Wait.Seconds(grenades.ThrowSeconds);
        yield return SelectWeapon(CurrentIndex, endOffHandThrow: true);
    }

    private IEnumerator Switch(Weapon target, int index, bool offHand, bool endOffHand)
    {
        // Only owned weapons come out; asking for another one leaves the hands as they are.
        IsSwitching = target.Owned;
        if (!target.Owned) yield break;
        var current = DrawnWeapon;
        if (current is not null && current.SceneObject.ActiveSelf && !endOffHand && (current != target || offHand))
            yield return Ease(current, 1f, LowerSeconds);
        if (current != target)
        {
            current?.Holster();
            current?.SceneObject.SetActive(false);
            CurrentIndex = index;
            target.Lowered = 1f;
        }
        if (offHand) yield break;
        target.SceneObject.SetActive(true);
        yield return Ease(target, 0f, RaiseSeconds);
        IsSwitching = false;
    }

    private static IEnumerator Ease(Weapon weapon, float to, float seconds)
    {
        while (weapon.Lowered != to)
        {
            var step = seconds > 0f ? Clock.DeltaTime / seconds : 1f;
            weapon.Lowered = MathF.Abs(to - weapon.Lowered) <= step ? to : weapon.Lowered + MathF.Sign(to - weapon.Lowered) * step;
            if (weapon.Lowered != to) yield return Wait.NextFrame;
        }
    }

    // A switch cut short (the player switched off mid-draw) must not leave the hands empty.
    private void SettleDraw()
    {
        IsSwitching = false;
        for (var i = 0; i < Weapons.Count; i++)
        {
            var drawn = i == CurrentIndex && Weapons[i].Owned;
            Weapons[i].SceneObject.SetActive(drawn);
            Weapons[i].Lowered = 0f;
        }
    }

    private int? NextOwned(int start, int step)
    {
        var count = Weapons.Count;
        for (var n = 0; n < count; n++)
        {
            var i = ((start + n * step) % count + count) % count;
            if (Weapons[i].Owned && i != CurrentIndex) return i;
        }
        return null;
    }

    private void ThrowOut(SceneObject item)
    {
        var view = View!;
        var copy = SceneObject.Instantiate(item, view.Position + view.Forward * 0.8f, view.Rotation);
        if (copy.GetComponent<Rigidbody>() is { } body) body.Velocity = view.Forward * DropSpeed + Vector3.UnitY * 1.5f;
    }
}
