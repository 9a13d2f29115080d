using System.Numerics;
using Korval.Game.Enemies;

namespace Korval.Content.Characters;

/// <summary>
/// Where one enemy soldier stands and how he behaves: the plain values a level's spawn marker
/// carries. The detection volume is a box of <see cref="DetectionSize"/> centred on his middle.
/// </summary>
public sealed record EnemySetup
{
    public string Name { get; init; } = "Enemy";

    /// <summary>Where his feet are, in world space.</summary>
    public Vector3 Position { get; init; }

    /// <summary>His heading in degrees about the up axis; 0 faces +Z.</summary>
    public float Yaw { get; init; }

    public StartBehave StartBehave { get; init; } = StartBehave.IDLE;

    public AlertBehave AlertBehave { get; init; } = AlertBehave.WAYPOINTS;

    /// <summary>Whether he starts the level already alerted.</summary>
    public bool CanAlertOther { get; init; }

    /// <summary>Whether he picks waypoints at random rather than in order.</summary>
    public bool RandomWaypoints { get; init; }

    /// <summary>His waypoints in world space, in route order.</summary>
    public IReadOnlyList<Vector3> Waypoints { get; init; } = [];

    public Vector3 DetectionSize { get; init; } = new(24f, 6f, 24f);

    /// <summary>Hit points each of his shots takes from the player.</summary>
    public float ShotDamage { get; init; } = 3.5f;

    /// <summary>Seconds he waits at each waypoint of his round before walking on.</summary>
    public float StayTime { get; init; } = 5f;

    /// <summary>Least seconds between two of his shots.</summary>
    public float FireRate { get; init; } = 0.3f;
}
