namespace Korval.Kits.Vehicles;

/// <summary>
/// What the driver asks of a car for the coming steps. <see cref="Throttle"/> runs −1..1 (pulling
/// back is the same as the brake), <see cref="Steer"/> −1 (left) .. 1 (right), <see cref="Brake"/>
/// 0..1; holding the brake at a standstill backs the car up. Values outside the ranges are clamped.
/// </summary>
public readonly record struct CarInput(float Throttle, float Steer, float Brake, bool Handbrake)
{
    /// <summary>The forward pedal, 0..1.</summary>
    public float Accelerator => Math.Clamp(Throttle, 0f, 1f);

    /// <summary>The brake pedal, 0..1: the brake itself or the throttle pulled back, whichever is harder.</summary>
    public float BrakePedal => Math.Clamp(Math.Max(Brake, -Throttle), 0f, 1f);

    /// <summary>The steering, −1..1.</summary>
    public float Steering => Math.Clamp(Steer, -1f, 1f);
}
