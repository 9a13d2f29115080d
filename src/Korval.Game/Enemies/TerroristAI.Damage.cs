#pragma warning disable IDE1006
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Preferences;
using Korval.Game.Campaign;
using Korval.Kits.Indicators;

namespace Korval.Game.Enemies;

public sealed partial class TerroristAI
{
    /// <summary>Seconds a dead enemy lies before its object is removed.</summary>
    public const float RemoveAfter = 1.5f;

    private const string DeadState = "Dead";
    private static readonly string[] _hitReactions = ["Hitted_1", "Hitted_2", "Hitted_3"];

    private int deadCount;

    /// <summary>
    /// Takes a hit from one of the enemy's zones: health drops, the enemy dies at 0 or below,
    /// wakes if it had not noticed the player, and plays one of three hit reactions. A dead
    /// enemy ignores hits.
    /// </summary>
    public void ApplyDamage(float _dmg, Vector3 _dir, string _hittedOn)
    {
        if (isDead) return;
        Health -= _dmg;
        if (Health <= 0f)
        {
            // Marked dead first: whatever the death's reports meet, no later hit counts a second kill.
            isDead = true;
            OnDead(_dir);
        }
        if (!isAlerted) setAlert();
        hit = _hitReactions[Rng.Range(0, _hitReactions.Length)];
        animator.SetTrigger(hit);
    }

    /// <summary>
    /// Dies: the marker goes, the kill is reported once, the death plays and the object is
    /// removed <see cref="RemoveAfter"/> seconds later. A shooting spell ends with the death, so
    /// the dead never fire.
    /// </summary>
    public void OnDead(Vector3 dir)
    {
        doShoot(false);
        OffscreenIndicator.Instance?.RemoveIndicator(Transform);
        GameManager.instance!.updateTerroristKills();
        animator.Play(DeadState);
        SceneObject.Destroy(SceneObject, RemoveAfter);
        deadCount++;
        Prefs.SetInt(SavedKeys.DeadEnimies, deadCount);
    }
}
