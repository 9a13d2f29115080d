#pragma warning disable IDE1006
using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// Turns the view: yaw on the player's body, pitch on the camera this sits on, within pitch
/// limits. The look delta is the pointer handed in through <see cref="setPointer"/> (on-screen
/// input, the usual case) or else the input record's look axes, times the sensitivity and the
/// time scale, once per frame, and divided by the camera's zoom, so a zoomed view turns as much
/// on the screen per movement as an open one. Nothing turns while aiming is not allowed or game
/// time stands. A shot's recoil kicks the view off the aim point and lets it settle back.
/// </summary>
public sealed class ViewLook : Behaviour
{
    private bool _aimingAllowed = true;
    private Vector2 _pointer;
    private float _pitch;
    private float _yaw;
    private Vector2 _kick;
    private float _sinceKick;

    /// <summary>Degrees of yaw per unit of look delta.</summary>
    public float SensitivityX { get; set; } = 3f;

    /// <summary>Degrees of pitch per unit of look delta.</summary>
    public float SensitivityY { get; set; } = 3f;

    /// <summary>
    /// Seconds after the last kick by which the view is back on the aim point: it holds the kick
    /// for <see cref="RecoilHoldSeconds"/>, then the kick falls away exponentially, four time
    /// constants in the rest of this span, leaving under a fiftieth (and soon nothing).
    /// </summary>
    public float RecoilRecoverySeconds { get; set; } = 0.3f;

    /// <summary>Seconds a kick stays at its height before it starts to settle, so each shot shows.</summary>
    public float RecoilHoldSeconds { get; set; } = 0.05f;

    /// <summary>The most a kick can take the view off the aim point, in degrees, up and either way.</summary>
    public float MaxKick { get; set; } = 6f;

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

    /// <summary>The aim point's pitch in degrees, without the recoil; positive looks down.</summary>
    public float Pitch => _pitch;

    /// <summary>How far recoil has the view off the aim point now, in degrees: sideways (right), up.</summary>
    public Vector2 Kick => _kick;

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

    /// <summary>
    /// Kicks the view by a shot's recoil, whatever the input: up and sideways in degrees. The aim
    /// point stays; the view returns to it within <see cref="RecoilRecoverySeconds"/> of the last kick.
    /// </summary>
    public void AddRecoil(float up, float side)
    {
        _kick = Vector2.Clamp(_kick + new Vector2(side, up), new Vector2(-MaxKick, 0f), new Vector2(MaxKick));
        _sinceKick = 0f;
        Pose();
    }

    /// <summary>Turns the aim point itself by degrees (yaw right, pitch up), as a look would; for scripted looks.</summary>
    public void TurnAim(float yaw, float up) => Turn(yaw, up);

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
        Recover();
        var scale = Clock.TimeScale;
        if (!_aimingAllowed || scale <= 0f || Clock.SmoothDeltaTime <= 0f) return;
        var delta = OnScreenInput ? _pointer : RecordLook();
        if (delta == Vector2.Zero) return;
        scale /= Zoom();
        Turn(delta.X * SensitivityX * scale, delta.Y * SensitivityY * scale);
    }

    /// <summary>How many times the camera magnifies now (1 unzoomed).</summary>
    private float Zoom() => GetComponent<HeadCamera>()?.Magnification ?? 1f;

    /// <summary>Lets the kick fall back towards the aim point, in game time.</summary>
    private void Recover()
    {
        if (_kick == Vector2.Zero) return;
        var dt = Clock.DeltaTime;
        if (dt <= 0f) return;
        // Only the part of this frame past the hold settles.
        var settling = MathF.Min(dt, _sinceKick + dt - RecoilHoldSeconds);
        _sinceKick += dt;
        if (settling <= 0f) return;
        var timeConstant = MathF.Max(RecoilRecoverySeconds - RecoilHoldSeconds, 1e-3f) / 4f;
        _kick *= MathF.Exp(-settling / timeConstant);
        if (_kick.LengthSquared() < 1e-4f) _kick = Vector2.Zero;
        Pose();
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
        if (body.IsLive() && body != Transform) body.Rotate(Vector3.UnitY, yaw, Space.World);
        else _yaw += yaw;
        Pose();
    }

    // The camera shows the aim point moved by the kick; the body keeps the aim's heading.
    private void Pose()
    {
        var pitch = Math.Clamp(_pitch - _kick.Y, MinPitch, MaxPitch);
        var onBody = Body.IsLive() && Body != Transform;
        Transform.LocalRotation = Euler.ToQuaternion(pitch, (onBody ? 0f : _yaw) + _kick.X, 0f);
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
