using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

/// <summary>A shot taker that remembers every shot offered and takes them all or none.</summary>
internal sealed class ShotClaim(bool takes) : IShotTaker
{
    public List<GunShot> Offered { get; } = [];

    public bool TakeShot(in GunShot shot)
    {
        Offered.Add(shot);
        return takes;
    }
}
