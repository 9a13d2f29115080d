using Korval.Engine.Core;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

/// <summary>Stands in for the game's score keeper: remembers every health report.</summary>
internal sealed class HealthLog : Behaviour, IPlayerHealthReceiver
{
    public List<float> Reports { get; } = [];

    public void PlayerHealthChanged(float remainingHitPoints) => Reports.Add(remainingHitPoints);
}
