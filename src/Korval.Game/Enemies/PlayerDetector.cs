#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.Physics;

namespace Korval.Game.Enemies;

/// <summary>
/// An enemy's detection volume, a trigger collider in its hierarchy: the player walking in
/// alerts the enemy. Leaving the volume changes nothing.
/// </summary>
public sealed class PlayerDetector : Behaviour
{
    private const string PlayerTag = "Player";

    private Collider? _volume;

    /// <summary>The nearest enemy on this object or above; unset when there is none.</summary>
    public TerroristAI? _parent;

    protected override void Awake()
    {
        _parent = SceneObject.GetComponentInParent<TerroristAI>();
        _volume = GetComponent<Collider>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerTag) && _parent is not null && !_parent.isAlerted) _parent.setAlert();
    }

    protected override void Update()
    {
        // Alerts are never taken back, so once its enemy knows about the player the volume has
        // nothing left to report; switched off, it no longer costs the player's physics steps a
        // test against every detection volume it stands in.
        if (_parent is not { isAlerted: true }) return;
        if (_volume is not null) _volume.Enabled = false;
        Enabled = false;
    }
}
