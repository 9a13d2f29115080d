using System.Numerics;
using static Korval.Content.Art.SoldierBones;

namespace Korval.Content.Art;

/// <summary>
/// The soldier's animation clips as keyframe tables. Every key starts from the rifle-at-the-ready
/// stance and adds its own turns (degrees: pitch, yaw, roll). A hanging limb swings forwards with
/// negative pitch; the torso leans forwards with positive pitch.
/// </summary>
internal static class SoldierClips
{
    private static readonly (int Part, float X, float Y, float Z)[] _ready =
    [
        (UpperArmRight, -30f, 0f, -8f), (LowerArmRight, -80f, -35f, 0f),
        (UpperArmLeft, -55f, 35f, 0f), (LowerArmLeft, -30f, 15f, 0f),
    ];

    public static IReadOnlyDictionary<string, PoseClip> All { get; } = new Dictionary<string, PoseClip>
    {
        ["idle"] = new(true, [Key(0f), Key(0.5f, Vector3.Zero, (Torso, 2.5f, 0f, 0f), (Head, -2f, 4f, 0f))]),
        ["walk"] = Stride(swing: 24f, knee: 40f, bob: 0.03f, lean: 3f),
        ["run"] = Stride(swing: 42f, knee: 80f, bob: 0.06f, lean: 14f),
        ["shoot"] = new(false,
        [
            Key(0f, Vector3.Zero, (Head, 6f, 0f, 0f)),
            Key(0.12f, Vector3.Zero, (Torso, -5f, 0f, 0f), (Head, 2f, 0f, 0f), (Rifle, -9f, 0f, 0f), (UpperArmRight, -6f, 0f, 0f)),
            Key(1f, Vector3.Zero, (Head, 6f, 0f, 0f)),
        ]),
        ["hit1"] = Flinch((Torso, -18f, 0f, 0f), (Head, -15f, 0f, 0f), (UpperArmLeft, 20f, 0f, -10f)),
        ["hit2"] = Flinch((Torso, 4f, 25f, -10f), (Head, 0f, 18f, 0f), (UpperArmRight, 15f, 0f, 15f)),
        ["hit3"] = new(false,
        [
            Key(0f),
            Key(0.35f, new(0f, -0.14f, 0f), (UpperLegRight, -45f, 0f, 0f), (LowerLegRight, 75f, 0f, 0f),
                (UpperLegLeft, -12f, 0f, 0f), (LowerLegLeft, 30f, 0f, 0f), (Torso, 22f, 0f, 0f)),
            Key(1f),
        ]),
        ["dead"] = new(false,
        [
            Key(0f),
            BodyKey(0.3f, new(0f, -0.2f, 0f), new(-15f, 0f, 0f), (UpperLegLeft, -30f, 0f, 0f), (LowerLegLeft, 50f, 0f, 0f),
                (UpperLegRight, -30f, 0f, 0f), (LowerLegRight, 50f, 0f, 0f), (Head, -20f, 0f, 0f)),
            // Flat on the back: the body's depth is about 0.26 m, so its middle lies 0.13 m up.
            BodyKey(1f, new(0f, 0.13f, 0f), new(-90f, 0f, 0f),
                (UpperArmLeft, 55f, 0f, -70f), (UpperArmRight, 30f, 0f, 75f), (LowerArmLeft, 70f, -30f, 0f), (LowerArmRight, 70f, 35f, 0f),
                (UpperLegLeft, -8f, 0f, -10f), (UpperLegRight, -4f, 0f, 8f), (LowerLegLeft, 12f, 0f, 0f), (LowerLegRight, 6f, 0f, 0f),
                (Head, 0f, 25f, 0f), (Rifle, 0f, 85f, 90f)),
        ]),
    };

    // Four beats of a gait: left foot down, right leg passing, right foot down, left leg passing.
    private static PoseClip Stride(float swing, float knee, float bob, float lean)
    {
        (int, float, float, float)[] contact =
        [
            (UpperLegLeft, -swing, 0f, 0f), (LowerLegLeft, knee * 0.15f, 0f, 0f),
            (UpperLegRight, swing * 0.8f, 0f, 0f), (LowerLegRight, knee * 0.4f, 0f, 0f),
            (Torso, lean, 5f, 0f), (Head, -lean * 0.7f, -4f, 0f),
        ];
        (int, float, float, float)[] passing =
        [
            (UpperLegLeft, swing * 0.15f, 0f, 0f), (LowerLegLeft, knee * 0.1f, 0f, 0f),
            (UpperLegRight, -swing * 0.3f, 0f, 0f), (LowerLegRight, knee, 0f, 0f),
            (Torso, lean, 0f, 0f), (Head, -lean * 0.7f, 0f, 0f),
        ];
        var low = new Vector3(0f, -bob, 0f);
        var high = new Vector3(0f, bob, 0f);
        return new(true, [Key(0f, low, contact), Key(0.25f, high, passing), Key(0.5f, low, Mirror(contact)), Key(0.75f, high, Mirror(passing))]);
    }

    // A jolt that peaks early and settles back to the ready stance.
    private static PoseClip Flinch(params (int, float, float, float)[] peak) =>
        new(false, [Key(0f), Key(0.25f, Vector3.Zero, peak), Key(1f)]);

    // The same turns on the other side of the body: left and right swap, sideways turns reverse.
    private static (int, float, float, float)[] Mirror((int Part, float X, float Y, float Z)[] turns) =>
        [.. turns.Select(t => (Opposite(t.Part), t.X, -t.Y, -t.Z))];

    private static int Opposite(int part) => part switch
    {
        >= UpperArmLeft and <= LowerArmLeft => part + 2,
        >= UpperArmRight and <= LowerArmRight => part - 2,
        >= UpperLegLeft and <= LowerLegLeft => part + 2,
        >= UpperLegRight and <= LowerLegRight => part - 2,
        _ => part,
    };

    private static PoseKey Key(float time) => BodyKey(time, Vector3.Zero, Vector3.Zero);

    private static PoseKey Key(float time, Vector3 rootOffset, params (int Part, float X, float Y, float Z)[] turns) =>
        BodyKey(time, rootOffset, Vector3.Zero, turns);

    private static PoseKey BodyKey(float time, Vector3 rootOffset, Vector3 rootDegrees, params (int Part, float X, float Y, float Z)[] turns)
    {
        var degrees = new Vector3[Count];
        foreach (var (part, x, y, z) in _ready.Concat(turns)) degrees[part] += new Vector3(x, y, z);
        return new PoseKey(time, rootOffset, rootDegrees, degrees);
    }
}
