using System.Numerics;
using Korval.Content.Art;
using Korval.Content.Campaign;

namespace Korval.Content.Levels;

/// <summary>
/// Everything that is laid out in one level before anything lives in it: the ground, the
/// atmosphere, the static world and the places where the player, the enemies, the pickups,
/// the buggy and the run-over targets are put.
/// </summary>
public sealed record LevelLayout
{
    /// <summary>Height of the player's eyes above his feet.</summary>
    public const float EyeHeight = 1.7f;

    /// <summary>Height of a standing soldier's chest above his feet.</summary>
    public const float ChestHeight = 1.3f;

    /// <summary>Height of a standing soldier's head above his feet.</summary>
    public const float HeadHeight = 1.75f;

    /// <summary>The level number, from 0.</summary>
    public required int Index { get; init; }

    /// <summary>The name of the level's root object, "Level 1" for level 0.</summary>
    public string Name => NameOf(Index);

    /// <summary>The name of level <paramref name="index"/>'s root.</summary>
    public static string NameOf(int index) => $"Level {index + 1}";

    /// <summary>What the place is called.</summary>
    public required string Place { get; init; }

    public required TerrainKind Terrain { get; init; }
    public required WeatherKind Weather { get; init; }
    public required bool IsSniperLevel { get; init; }

    /// <summary>The seed the hills were made from with <see cref="Hills"/>.</summary>
    public required int Seed { get; init; }

    /// <summary>The hills' shape, with the flat pads under every site, the start and any ridge.</summary>
    public required HillSettings Hills { get; init; }

    /// <summary>The ground made from <see cref="Seed"/> and <see cref="Hills"/>, rising into hills at the world's edge.</summary>
    public required HeightField Ground { get; init; }

    public required AtmosphereLook Atmosphere { get; init; }

    /// <summary>Where the player stands and faces when the level starts (on a ridge for a sniper level).</summary>
    public required Pose PlayerStart { get; init; }

    /// <summary>Houses, walls, towers, props, rocks and trees.</summary>
    public required IReadOnlyList<StructurePlacement> Structures { get; init; }

    /// <summary>Tracks worn into the ground between the start and the sites.</summary>
    public required IReadOnlyList<Track> Tracks { get; init; }

    /// <summary>Open ground beside structures where a body is screened from at least one side.</summary>
    public required IReadOnlyList<Vector3> CoverPoints { get; init; }

    public required IReadOnlyList<EnemyPlacement> Enemies { get; init; }

    /// <summary>How hard the soldiers fight: their shots' damage and rate, and how many start alerted.</summary>
    public required FightTuning Fight { get; init; }

    public required IReadOnlyList<PickupPlacement> Pickups { get; init; }

    /// <summary>Where the buggy stands on a driving level; null elsewhere.</summary>
    public required Pose? BuggySpot { get; init; }

    /// <summary>Where the figures to run over stand on a driving level; empty elsewhere.</summary>
    public required IReadOnlyList<Pose> RunOverTargets { get; init; }

    /// <summary>The player's eye at the start.</summary>
    public Vector3 StartEye => PlayerStart.Position + new Vector3(0f, EyeHeight, 0f);
}
