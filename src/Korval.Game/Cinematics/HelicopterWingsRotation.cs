#pragma warning disable IDE1006
using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Game.Cinematics;

/// <summary>
/// Spins two rotors by a fixed angle every frame, so their speed follows the frame rate; a
/// four-bladed rotor turned 100° a frame reads as a brisk forward spin.
/// </summary>
public sealed class HelicopterWingsRotation : Behaviour
{
    /// <summary>Turns about its own z axis.</summary>
    public SceneObject HeliCopterWing1 = null!;

    /// <summary>Turns about its own x axis.</summary>
    public SceneObject HeliCopterWing2 = null!;

    /// <summary>Degrees per frame of the first rotor.</summary>
    public int yAxisSpeed = 100;

    /// <summary>Degrees per frame of the second rotor.</summary>
    public int xAxisSpeed = 100;

    protected override void Update()
    {
        HeliCopterWing1.Transform.Rotate(Vector3.UnitZ, yAxisSpeed);
        HeliCopterWing2.Transform.Rotate(Vector3.UnitX, xAxisSpeed);
    }
}
