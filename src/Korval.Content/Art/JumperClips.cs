using System.Numerics;
using static Korval.Content.Art.SoldierBones;

namespace Korval.Content.Art;

/// <summary>
/// The parachutist's clips as keyframe tables, each key built from the soldier's straight
/// stance (arms hanging, no rifle hold). Degrees: pitch, yaw, roll; a hanging limb swings
/// forwards with negative pitch and, on the right side, outwards with positive roll.
/// </summary>
internal static class JumperClips
{
    // Seated on a floor edge: thighs straight out, shins hanging, hands on the knees.
    private static readonly (int, float, float, float)[] _seated =
    [
        (UpperLegLeft, -90f, 0f, -4f), (UpperLegRight, -90f, 0f, 4f), (LowerLegLeft, 90f, 0f, 0f), (LowerLegRight, 90f, 0f, 0f),
        (UpperArmLeft, -30f, 0f, -8f), (UpperArmRight, -30f, 0f, 8f), (LowerArmLeft, -45f, 0f, 0f), (LowerArmRight, -45f, 0f, 0f),
    ];

    // Belly to the ground, back arched, arms bent up beside the head, shins raised.
    private static readonly (int, float, float, float)[] _arch =
    [
        (Torso, -14f, 0f, 0f), (Head, -35f, 0f, 0f),
        (UpperArmLeft, 0f, 0f, -80f), (UpperArmRight, 0f, 0f, 80f), (LowerArmLeft, 0f, 0f, -85f), (LowerArmRight, 0f, 0f, 85f),
        (UpperLegLeft, 10f, 0f, -16f), (UpperLegRight, 10f, 0f, 16f), (LowerLegLeft, 65f, 0f, 0f), (LowerLegRight, 65f, 0f, 0f),
    ];

    // Hands up on the risers, legs hanging a little forward.
    private static readonly (int, float, float, float)[] _hanging =
    [
        (UpperArmLeft, 0f, 0f, -162f), (UpperArmRight, 0f, 0f, 162f), (LowerArmLeft, 0f, 0f, 18f), (LowerArmRight, 0f, 0f, -18f),
        (UpperLegLeft, -18f, 0f, -3f), (UpperLegRight, -12f, 0f, 3f), (LowerLegLeft, 20f, 0f, 0f), (LowerLegRight, 14f, 0f, 0f),
    ];

    private static readonly Vector3 _seatDrop = new(0f, -0.83f, 0f);
    private static readonly Vector3 _prone = new(90f, 0f, 0f);
    private static readonly Vector3 _proneLift = new(0f, 0.35f, -0.9f);

    public static IReadOnlyDictionary<string, PoseClip> All { get; } = new Dictionary<string, PoseClip>
    {
        ["sit"] = new(false, [Key(0f, _seatDrop, Vector3.Zero, _seated)]),
        ["ready"] = new(true,
        [
            Key(0f, _seatDrop, Vector3.Zero, [.. _seated, (Torso, 16f, 0f, 0f), (Head, -8f, 0f, 0f)]),
            Key(0.5f, _seatDrop, Vector3.Zero, [.. _seated, (Torso, 22f, 0f, 0f), (Head, -12f, 6f, 0f)]),
        ]),
        ["leap"] = new(false,
        [
            Key(0f, new(0f, -0.5f, 0f), Vector3.Zero, (UpperLegLeft, -70f, 0f, 0f), (UpperLegRight, -70f, 0f, 0f),
                (LowerLegLeft, 100f, 0f, 0f), (LowerLegRight, 100f, 0f, 0f), (Torso, 35f, 0f, 0f), (UpperArmLeft, 40f, 0f, 0f), (UpperArmRight, 40f, 0f, 0f)),
            Key(0.5f, new(0f, -0.1f, 0.3f), new(25f, 0f, 0f), (UpperLegLeft, -20f, 0f, 0f), (UpperLegRight, -20f, 0f, 0f),
                (LowerLegLeft, 20f, 0f, 0f), (LowerLegRight, 20f, 0f, 0f), (Torso, 15f, 0f, 0f), (UpperArmLeft, -120f, 0f, -20f), (UpperArmRight, -120f, 0f, 20f)),
            Key(1f, new(0f, 0.2f, 0.6f), new(65f, 0f, 0f), _arch),
        ]),
        ["freefall"] = new(true,
        [
            Key(0f, _proneLift, _prone, _arch),
            Key(0.5f, _proneLift, _prone + new Vector3(0f, 0f, 4f), [.. _arch, (UpperArmLeft, 0f, 0f, 6f), (UpperArmRight, 0f, 0f, 3f)]),
        ]),
        ["hang"] = new(true,
        [
            Key(0f, Vector3.Zero, new(0f, 0f, -3f), _hanging),
            Key(0.5f, Vector3.Zero, new(2f, 0f, 3f), [.. _hanging, (UpperLegLeft, 8f, 0f, 0f), (UpperLegRight, -6f, 0f, 0f)]),
        ]),
        ["land"] = new(false,
        [
            Key(0f, new(0f, -0.35f, 0.1f), Vector3.Zero, (UpperLegLeft, -60f, 0f, 0f), (UpperLegRight, -60f, 0f, 0f),
                (LowerLegLeft, 90f, 0f, 0f), (LowerLegRight, 90f, 0f, 0f), (Torso, 28f, 0f, 0f), (UpperArmLeft, -40f, 0f, -10f), (UpperArmRight, -40f, 0f, 10f)),
            Key(1f, Vector3.Zero, Vector3.Zero),
        ]),
    };

    private static PoseKey Key(float time, Vector3 rootOffset, Vector3 rootDegrees, params (int Part, float X, float Y, float Z)[] turns)
    {
        var degrees = new Vector3[Count];
        foreach (var (part, x, y, z) in turns) degrees[part] += new Vector3(x, y, z);
        return new PoseKey(time, rootOffset, rootDegrees, degrees);
    }
}
