namespace Korval.Content.Art;

/// <summary>
/// The soldier's bones by index, in the order of <see cref="SoldierModel.Bones"/> and of
/// <see cref="SoldierPose.Rotations"/>; every parent comes before its children. Left is -X, the
/// soldier faces +Z.
/// </summary>
public static class SoldierBones
{
    public const int Pelvis = 0;
    public const int Torso = 1;
    public const int Head = 2;
    public const int Helmet = 3;
    public const int UpperArmLeft = 4;
    public const int LowerArmLeft = 5;
    public const int UpperArmRight = 6;
    public const int LowerArmRight = 7;
    public const int UpperLegLeft = 8;
    public const int LowerLegLeft = 9;
    public const int UpperLegRight = 10;
    public const int LowerLegRight = 11;
    public const int Rifle = 12;
    public const int Count = 13;

    /// <summary>Part names by index.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "pelvis", "torso", "head", "helmet",
        "upper_arm_l", "lower_arm_l", "upper_arm_r", "lower_arm_r",
        "upper_leg_l", "lower_leg_l", "upper_leg_r", "lower_leg_r",
        "rifle",
    ];
}
