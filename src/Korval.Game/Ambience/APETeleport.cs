#pragma warning disable IDE1006
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.Physics;

namespace Korval.Game.Ambience;

/// <summary>
/// A teleport volume: whatever enters it is moved 2 units above every teleport point whose
/// <see cref="teleportID"/> equals this one's <see cref="targetID"/> (the last such point wins).
/// A negative target sends nowhere. The points are the objects tagged "TeleportObj" when the
/// teleport starts; points added later are not seen.
/// </summary>
public sealed class APETeleport : Behaviour
{
    /// <summary>Tag every teleport point carries.</summary>
    public const string PointTag = "TeleportObj";

    private static readonly Vector3 _lift = new(0f, 2f, 0f);

    /// <summary>The point number this teleport sends to; negative sends nowhere.</summary>
    public int targetID = -1;

    /// <summary>This point's own number.</summary>
    public int teleportID = -1;

    /// <summary>The teleport points found at start.</summary>
    public SceneObject[] all_teleports = [];

    protected override void Start() => all_teleports = [.. SceneObject.FindAllWithTag(PointTag)];

    protected override void OnTriggerEnter(Collider other)
    {
        if (targetID < 0) return;
        foreach (var point in all_teleports)
        {
            var teleport = point.GetComponent<APETeleport>();
            if (teleport is null)
            {
                // A mis-tagged point is the scene's fault; the other points still serve.
                Log.Error($"teleport point '{point.Name}' carries no {nameof(APETeleport)}");
                continue;
            }
            if (teleport.teleportID == targetID) other.SceneObject.Transform.Position = point.Transform.Position + _lift;
        }
    }
}
