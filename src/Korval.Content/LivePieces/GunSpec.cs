using Korval.Engine.Audio;

namespace Korval.Content.LivePieces;

/// <summary>
/// How one gun of the player's weapon list handles: its art slot, the name the pick-up panel
/// shows, and the numbers its kit gun is tuned with.
/// </summary>
/// <param name="Art">The weapon's art slot name (see <see cref="Art.Weapons"/>).</param>
/// <param name="Name">The item text of its pickups.</param>
/// <param name="Damage">Damage of one bullet or pellet.</param>
/// <param name="Interval">Seconds between shots.</param>
/// <param name="Automatic">Whether holding fire keeps shooting.</param>
/// <param name="Magazine">Rounds a magazine holds.</param>
/// <param name="Reserve">The most rounds carried besides the magazine.</param>
/// <param name="Pellets">Bullets per shot.</param>
/// <param name="Spread">Spread of a shot from the hip, degrees.</param>
/// <param name="ZoomFieldOfView">The field of view while zoomed, degrees.</param>
/// <param name="Sound">Builds the shot's sound.</param>
public sealed record GunSpec(
    string Art, string Name, float Damage, float Interval, bool Automatic, int Magazine, int Reserve,
    int Pellets, float Spread, float ZoomFieldOfView, Func<AudioClip> Sound);
