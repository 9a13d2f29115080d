#pragma warning disable IDE1006
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Input;
using Korval.Engine.Logging;

namespace Korval.Game.Player;

/// <summary>
/// A showcase camera that keeps looking at its target and turns about the vertical axis while
/// the first finger drags across the screen: a drag over the full screen width turns it 180°
/// from where it stood when the finger went down, and the next drag carries on from there.
/// </summary>
public sealed class RotateCameraOnTouch : Behaviour
{
    // A vertical drag is tracked as a pitch within these limits; nothing turns by it yet.
    private const float HighestPitch = 40f;
    private const float LowestPitch = -85f;

    /// <summary>Screen position (pixels, z 0) where the current touch began.</summary>
    public Vector3 FirstPoint;

    /// <summary>Screen position of the touch in the latest frame in which it moved.</summary>
    public Vector3 SecondPoint;

    /// <summary>The same position again, for scene tools that read it.</summary>
    public Vector3 ThirdPoint;

    /// <summary>The turn about the vertical axis, in degrees.</summary>
    public float xAngle;

    /// <summary>The pitch a vertical drag asks for, in degrees (not applied to the rotation).</summary>
    public float yAngle;

    /// <summary>Stays 0.</summary>
    public float zAngle;

    /// <summary>The angles as they were when the current touch began.</summary>
    public float xAngleTemp, yAngleTemp, zAngleTemp;

    /// <summary>What the object keeps looking at; nothing when unset.</summary>
    public Transform? lookAtTarget;

    protected override void Start()
    {
        xAngle = yAngle = zAngle = 0f;
        Transform.Rotation = Quaternion.Identity;
    }

    protected override void Update()
    {
        if (lookAtTarget is not null) Transform.LookAt(lookAtTarget);
        if (Inputs.TouchCount == 0) return;
        var touch = Inputs.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            FirstPoint = new Vector3(touch.Position, 0f);
            (xAngleTemp, yAngleTemp, zAngleTemp) = (xAngle, yAngle, zAngle);
        }
        if (touch.Phase == TouchPhase.Moved) Drag(touch.Position);
        Log.Debug($"zvalue {xAngle}");
    }

    private void Drag(Vector2 position)
    {
        SecondPoint = ThirdPoint = new Vector3(position, 0f);
        xAngle = xAngleTemp + (SecondPoint.X - FirstPoint.X) * 180f / Inputs.ScreenWidth;
        yAngle = Math.Clamp(yAngleTemp + (SecondPoint.Y - FirstPoint.Y) * 90f / Inputs.ScreenHeight, LowestPitch, HighestPitch);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, xAngle * MathF.PI / 180f);
        Log.Debug("touch1");
    }
}
