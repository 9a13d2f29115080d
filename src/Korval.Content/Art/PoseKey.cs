using System.Numerics;

namespace Korval.Content.Art;

/// <summary>One keyframe: when (0..1 through the clip), the root's offset and turn, and every part's turn, in degrees (pitch X, yaw Y, roll Z).</summary>
internal sealed record PoseKey(float Time, Vector3 RootOffset, Vector3 RootDegrees, Vector3[] BoneDegrees);
