namespace Korval.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons (torque in newton-metres), applied over the next physics step.</summary>
    Force,

    /// <summary>An impulse in newton-seconds: a velocity change divided by mass (or inertia).</summary>
    Impulse,

    /// <summary>A velocity change (angular: radians per second), whatever the mass.</summary>
    VelocityChange,
}
