using Korval.Kits.FirstPerson;

namespace Korval.Content.Scenes.Gameplay;

/// <summary>
/// One slot of the player's weapon list: the art it is drawn with and how it shoots. The slot
/// numbers are fixed by the store's grants (MP5 4, shotgun 3, AK47 5, M4 6, sniper rifle 7).
/// </summary>
/// <param name="Art">The weapon design's name in the art.</param>
/// <param name="Magazine">Rounds a magazine holds.</param>
/// <param name="Reserve">Most rounds carried besides the magazine.</param>
/// <param name="Damage">Damage per pellet.</param>
/// <param name="Interval">Seconds between shots.</param>
/// <param name="Automatic">Whether holding fire keeps shooting.</param>
/// <param name="Pellets">Pellets per shot.</param>
/// <param name="Spread">Hip spread in degrees.</param>
/// <param name="Recoil">Upward kick per shot in degrees.</param>
/// <param name="Zoom">How many times aiming magnifies the view.</param>
/// <param name="Range">How far a shot reaches, in metres.</param>
/// <param name="AimSpread">Spread while aiming, in degrees; a fifth of the hip spread when not given.</param>
/// <param name="Scoped">Whether aiming looks through a scope.</param>
internal sealed record GunSlot(
    string Art, int Magazine, int Reserve, float Damage, float Interval, bool Automatic,
    int Pellets, float Spread, float Recoil, float Zoom, float Range = 300f, float? AimSpread = null, bool Scoped = false)
{
    /// <summary>Gives <paramref name="gun"/> this slot's handling.</summary>
    public void Apply(Gun gun)
    {
        gun.BulletsPerMag = Magazine;
        gun.MaxAmmo = Reserve;
        gun.Damage = Damage;
        gun.FireInterval = Interval;
        gun.Automatic = Automatic;
        gun.Pellets = Pellets;
        gun.Spread = Spread;
        gun.AimSpread = AimSpread ?? Spread * 0.2f;
        gun.Recoil = Recoil;
        gun.Zoom = Zoom;
        gun.Scoped = Scoped;
        gun.Range = Range;
    }
}
