namespace Korval.Engine.Physics;

/// <summary>The capsule a character move sweeps, in world units, and its walking limits.</summary>
internal readonly record struct MoverShape(
    CharacterController Self, float Radius, float HalfLength, float Skin, float MinGroundNormalY, float StepOffset);
