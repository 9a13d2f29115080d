#pragma warning disable IDE1006
using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// Turns the view: yaw on the player's body, pitch on the camera this sits on, within pitch
/// limits. The look delta is the pointer handed in through <see cref="setPointer"/> (on-screen
/// input, the usual case) or else the input record's look axes, times the sensitivity and the
/// time scale, once per frame. Nothing turns while aiming is not allowed or game time stands.
/// </summary>
public sealed class ViewLook : Behaviour
{
    private bool _aimingAllowed = true;
    private Vector2 _pointer;
    private float _pitch;
    private float _yaw;

    /// <summary>Degrees of yaw per unit of look delta.</summary>
    public float SensitivityX { get; set; } = 3f;

    /// <summary>Degrees of pitch per unit of look delta.</summary>
    public float SensitivityY { get; set; } = 3f;

    /// <summary>The highest the view looks up, in degrees (negative pitch is up).</summary>
    public float MinPitch { get; set; } = -85f;

    /// <summary>The lowest the view looks down, in degrees.</summary>
    public float MaxPitch { get; set; } = 85f;

    /// <summary>Whether the look delta is the pointer from <see cref="setPointer"/>; set from creation.</summary>
    public bool OnScreenInput { get; set; } = true;

    /// <summary>Whether the view may turn (see <see cref="allowAiming"/>).</summary>
    public bool AimingAllowed => _aimingAllowed;

    /// <summary>The pointer delta in use: the last value given to <see cref="setPointer"/>, divided by 10.</summary>
    public Vector2 Pointer => _pointer;

    /// <summary>The current pitch in degrees; positive looks down.</summary>
    public float Pitch => _pitch;

    /// <summary>Degrees turned this frame (yaw right, pitch up), for the weapon's sway.</summary>
    public Vector2 LastTurn { get; private set; }

    /// <summary>What yaws with the view: the player's body, or this camera when it stands alone.</summary>
    public Transform? Body { get; set; }

    /// <summary>Lets the view turn or holds it still.</summary>
    public void allowAiming(bool value) => _aimingAllowed = value;

    /// <summary>Takes the pointer delta for the next turns, divided by 10.</summary>
    public void setPointer(Vector2 value) => _pointer = value / 10f;

    /// <summary>Sets both sensitivities.</summary>
    public void setSens(float value) => SensitivityX = SensitivityY = value;

    /// <summary>Kicks the view by a shot's recoil, whatever the input: up and sideways in degrees.</summary>
    public void AddRecoil(float up, float side) => Turn(side, up);

    protected override void Awake()
    {
        Body ??= SceneObject.GetComponentInParent<PlayerBody>()?.Transform ?? Transform;
        var angles = Transform.LocalEulerAngles;
        _pitch = Signed(angles.X);
        _yaw = Signed(angles.Y);
    }

    protected override void Update()
    {
        LastTurn = Vector2.Zero;
        var scale = Clock.TimeScale;
        if (!_aimingAllowed || scale <= 0f || Clock.SmoothDeltaTime <= 0f) return;
        var delta = OnScreenInput ? _pointer : RecordLook();
        if (delta == Vector2.Zero) return;
        Turn(delta.X * SensitivityX * scale, delta.Y * SensitivityY * scale);
    }

    private Vector2 RecordLook()
    {
        var input = SceneObject.GetComponentInParent<InputRecord>();
        return input is null ? Vector2.Zero : new Vector2(input.lookX, input.lookY);
    }

    private void Turn(float yaw, float up)
    {
        var pitch = Math.Clamp(_pitch - up, MinPitch, MaxPitch);
        LastTurn += new Vector2(yaw, _pitch - pitch);
        _pitch = pitch;
        var body = Body;
        if (body.IsLive() && body != Transform)
        {
            body!.Rotate(Vector3.UnitY, yaw, Space.World);
            Transform.LocalRotation = Euler.ToQuaternion(_pitch, 0f, 0f);
        }
        else
        {
            _yaw += yaw;
            Transform.LocalRotation = Euler.ToQuaternion(_pitch, _yaw, 0f);
        }
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
