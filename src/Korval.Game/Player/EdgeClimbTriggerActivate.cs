#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.Physics;

namespace Korval.Game.Player;

/// <summary>Arms another trigger the first time anything enters this object's trigger; it never disarms it.</summary>
public sealed class EdgeClimbTriggerActivate : Behaviour
{
    /// <summary>The box trigger switched on.</summary>
    public BoxCollider triggerToActivate = null!;

    protected override void OnTriggerEnter(Collider other) => triggerToActivate.Enabled = true;
}
