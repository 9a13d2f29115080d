using System.Numerics;

namespace Korval.Content.Levels;

/// <summary>
/// One enemy soldier of a level: where he spawns and faces, how he behaves before and after the
/// alert, whether he starts the level alerted (<paramref name="CanAlertOther"/>), the cover spots
/// he moves between in route order, and the size of the detection volume centred on him.
/// </summary>
public sealed record EnemyPlacement(
    Pose Spawn,
    PreAlertBehaviour StartBehaviour,
    PostAlertBehaviour AlertBehaviour,
    bool CanAlertOther,
    IReadOnlyList<Vector3> Waypoints,
    Vector3 DetectionSize);
