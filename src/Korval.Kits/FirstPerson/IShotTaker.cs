namespace Korval.Kits.FirstPerson;

/// <summary>
/// Something that may take over a gun's shot before the kit resolves it, say to film it. The
/// weapon manager offers every bullet that hit something to its <see cref="Arsenal.ShotTaker"/>;
/// a shot taken is the taker's to resolve: the kit deals no damage and plays no impact for it.
/// </summary>
public interface IShotTaker
{
    /// <summary>Whether this takes over <paramref name="shot"/>; false leaves it to the kit.</summary>
    bool TakeShot(in GunShot shot);
}
