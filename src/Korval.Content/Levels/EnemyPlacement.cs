using System.Numerics;

namespace Korval.Content.Levels;

/// <summary>
/// One enemy soldier of a level: where he spawns and faces, how he behaves before and after the
/// alert, whether he starts the level alerted (<paramref name="CanAlertOther"/>), the cover spots
/// he moves between in route order, the size of the detection volume centred on him, and the
/// seconds he waits at each spot of his round before he walks on.
/// </summary>
public sealed record EnemyPlacement(
    Pose Spawn,
    PreAlertBehaviour StartBehaviour,
    PostAlertBehaviour AlertBehaviour,
    bool CanAlertOther,
    IReadOnlyList<Vector3> Waypoints,
    Vector3 DetectionSize,
    float StayTime = EnemyPlacement.UsualStay)
{
    /// <summary>How long a soldier usually waits at each spot of his round, in seconds.</summary>
    public const float UsualStay = 5f;
}
