#pragma warning disable IDE1006
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Preferences;
using Korval.Kits.FirstPerson;

namespace Korval.Game.Enemies;

/// <summary>
/// A hit zone: one collider of an enemy that bullets and blasts can hurt and gunfire can wake.
/// A zone tagged "Head" always deals <see cref="HeadShotDamage"/>; any other passes on what it
/// was dealt. Zones sit on the enemies' layer, 13.
/// </summary>
public sealed class Damage : Behaviour, IHitZone
{
    /// <summary>What any hit on a head zone deals, whatever the weapon: more than a fresh enemy's health.</summary>
    public const float HeadShotDamage = 120f;

    /// <summary>The tag of head zones.</summary>
    public const string HeadTag = "Head";

    /// <summary>The enemy this zone belongs to; unset when there is none above it.</summary>
    public TerroristAI? _parent;

    public void ApplyDamage(float dmg, Vector3 dir) => _parent?.ApplyDamage(Dealt(dmg), dir, Tag);

    /// <summary>What a hit of <paramref name="dmg"/> on this zone takes from its enemy, the head rule applied.</summary>
    public float Dealt(float dmg) => CompareTag(HeadTag) ? HeadShotDamage : dmg;

    /// <summary>Whether a hit of <paramref name="dmg"/> on this zone would kill its enemy, who must still be alive.</summary>
    public bool WouldKill(float dmg) => _parent is { isDead: false } enemy && enemy.Health - Dealt(dmg) <= 0f;

    public void setAlerted() => _parent?.setAlert();

    protected override void Awake()
    {
        Prefs.SetInt(SavedKeys.EnimiHealthDead, 0);
        // The nearest enemy above, not the top of the hierarchy: levels keep their enemies under
        // the level's own root object.
        _parent = SceneObject.GetComponentInParent<TerroristAI>();
    }
}
