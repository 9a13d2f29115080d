using Korval.Engine.Audio;
using Korval.Engine.Core;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// The player's weapon manager, on the weapon object under the camera: the ordered weapon list
/// (a weapon's index is its slot), the drawn slot, the separate grenade weapon and the weapon
/// limit. Each frame it hands the input record's fire, zoom and reload to the drawn gun, and
/// switches, drops and throws on the presses for those.
/// </summary>
public sealed partial class Arsenal : Behaviour
{
    private PressEdge _next;
    private PressEdge _previous;
    private PressEdge _drop;
    private PressEdge _grenade;
    private PressEdge _reload;
    private bool _reloadRequested;

    /// <summary>The player's weapons in slot order; a weapon's number is its index here.</summary>
    public List<Weapon> Weapons { get; set; } = [];

    /// <summary>The grenades, which are not a slot of the list.</summary>
    public GrenadeWeapon? Grenades { get; set; }

    /// <summary>The drawn slot; set it before the scene starts, and draw with <see cref="SelectWeapon"/> afterwards.</summary>
    public int CurrentIndex { get; set; }

    /// <summary>The weapon in the drawn slot (owned or not); null only for an empty list.</summary>
    public Weapon? DrawnWeapon => CurrentIndex >= 0 && CurrentIndex < Weapons.Count ? Weapons[CurrentIndex] : null;

    /// <summary>How many weapons that count toward the limit the player may carry.</summary>
    public int WeaponLimit { get; set; } = 10;

    /// <summary>Owned weapons that count toward the limit, as of the last <see cref="Recount"/>.</summary>
    public int CountTowardLimit { get; private set; }

    /// <summary>The player object, with the player component, the walker's capsule and the input record.</summary>
    public SceneObject? PlayerObject { get; set; }

    /// <summary>The player component on <see cref="PlayerObject"/>.</summary>
    public PlayerBody? Player => PlayerObject.IsLive() ? PlayerObject.GetComponent<PlayerBody>() : null;

    /// <summary>The camera shots and throws leave from.</summary>
    public Transform? View { get; set; }

    public ViewLook? Look { get; set; }

    public HeadCamera? Head { get; set; }

    /// <summary>Offered every bullet of the guns that hits something, before the kit resolves it; none unless the scene sets one.</summary>
    public IShotTaker? ShotTaker { get; set; }

    /// <summary>Asks the drawn gun to reload on the next frame (the desktop's reload key).</summary>
    public void RequestReload() => _reloadRequested = true;

    /// <summary>The first weapon of the list with <paramref name="weaponNumber"/>, or null.</summary>
    public Weapon? FindWeapon(int weaponNumber)
    {
        foreach (var weapon in Weapons)
            if (weapon.WeaponNumber == weaponNumber) return weapon;
        return null;
    }

    /// <summary>Counts again the owned weapons that count toward the limit.</summary>
    public void Recount()
    {
        var count = 0;
        foreach (var weapon in Weapons)
            if (weapon.Owned && weapon.CountsTowardLimit) count++;
        CountTowardLimit = count;
    }

    internal void PlaySound(AudioClip? clip)
    {
        if (clip is not null) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    protected override void Awake()
    {
        PlayerObject ??= SceneObject.GetComponentInParent<PlayerBody>()?.SceneObject;
        Look ??= SceneObject.GetComponentInParent<ViewLook>();
        Head ??= SceneObject.GetComponentInParent<HeadCamera>();
        View ??= Look?.Transform ?? Head?.Transform;
        foreach (var weapon in Weapons) weapon.Owner = this;
        if (Grenades is not null) Grenades.Owner = this;
    }

    protected override void Start()
    {
        Recount();
        if (DrawnWeapon is not { Owned: true }) CurrentIndex = NextOwned(CurrentIndex, 1) ?? CurrentIndex;
        SettleDraw();
    }

    protected override void Update()
    {
        var input = Player?.Input;
        if (input is null) return;
        // Edges are read even while nothing may act, so a press made during a pause does not fire later.
        var next = _next.Rose(input.selectNextPress);
        var previous = _previous.Rose(input.selectPrevPress);
        var drop = _drop.Rose(input.dropPress);
        var grenade = _grenade.Rose(input.grenadeHold);
        var reload = _reload.Rose(input.reloadPress) | _reloadRequested;
        _reloadRequested = false;
        if (Clock.TimeScale <= 0f || Player!.IsDead) return;
        if (next) SelectNext();
        if (previous) SelectPrevious();
        if (drop && DrawnWeapon is { Owned: true, Droppable: true }) DropWeapon(CurrentIndex);
        if (grenade) ThrowGrenade();
        if (!IsSwitching && DrawnWeapon is Gun { Owned: true } gun) gun.Operate(input.fireHold, input.zoomHold, reload);
    }
}
