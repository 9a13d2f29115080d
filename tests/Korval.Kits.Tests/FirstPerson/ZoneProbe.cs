/*
 * Stores each damage call in order and counts alerts without reacting to either, so a test can
 * read back exactly what a shot delivered.
 */
using System.Numerics;
using Korval.Engine.Core;
using Korval.Kits.FirstPerson;

namespace Korval.Kits.Tests.FirstPerson;

/// <summary>A hit zone that remembers what reached it.</summary>
internal sealed class ZoneProbe : Behaviour, IHitZone
{
    public List<(float Damage, Vector3 Direction)> Hits { get; } = [];

    public int Alerts { get; private set; }

    public void ApplyDamage(float damage, Vector3 direction) => Hits.Add((damage, direction));

    public void setAlerted() => Alerts++;
}
