#pragma warning disable IDE1006
using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Game.Player;

/// <summary>Spins its object about the world's vertical axis at 100° a second, keeping its tilt.</summary>
public sealed class Rotate : Behaviour
{
    private const float DegreesPerSecond = 100f;

    /// <summary>The Euler angles written each frame, in degrees.</summary>
    public Vector3 angle;

    protected override void Start() => angle = Transform.EulerAngles;

    protected override void Update()
    {
        angle.Y += Clock.DeltaTime * DegreesPerSecond;
        Transform.EulerAngles = angle;
    }
}
