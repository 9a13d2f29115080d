using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Rendering;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// Runs the player's camera: it knows the weapon object (where the weapons hang), eases the
/// field of view towards a zoom the drawn weapon asks for each frame, and bobs gently while
/// the player walks. A zoom is a magnification of the base field of view: at 2× everything on
/// the screen's middle looks twice as large.
/// </summary>
public sealed class HeadCamera : Behaviour
{
    private float? _zoom;
    private float _written = float.NaN;
    private Vector3 _rest;
    private float _phase;

    /// <summary>The object the weapon manager sits on.</summary>
    public SceneObject? WeaponObject { get; set; }

    /// <summary>
    /// The field of view when nothing is zoomed: the camera's when it starts, and whatever is
    /// given to the camera later while the view is at rest (the player's setting); setting this
    /// does the same.
    /// </summary>
    public float BaseFieldOfView { get; set; }

    /// <summary>How many times the camera magnifies now, against <see cref="BaseFieldOfView"/> (1 unzoomed).</summary>
    public float Magnification =>
        GetComponent<Camera>() is { } camera && BaseFieldOfView > 0f ? HalfTan(BaseFieldOfView) / HalfTan(camera.FieldOfView) : 1f;

    /// <summary>The vertical field of view that magnifies <paramref name="baseFieldOfView"/> by <paramref name="zoom"/>.</summary>
    public static float ZoomedFieldOfView(float baseFieldOfView, float zoom) =>
        zoom > 1f ? 2f * MathF.Atan(HalfTan(baseFieldOfView) / zoom) * 180f / MathF.PI : baseFieldOfView;

    /// <summary>How fast the field of view follows a zoom, in degrees per real second.</summary>
    public float ZoomRate { get; set; } = 240f;

    /// <summary>Height of the walking bob at full walking speed, in metres.</summary>
    public float BobHeight { get; set; } = 0.035f;

    /// <summary>Bob cycles per metre walked.</summary>
    public float BobPerMetre { get; set; } = 0.35f;

    /// <summary>The walker whose speed bobs the camera.</summary>
    public PlayerWalker? Walker { get; set; }

    /// <summary>Asks for <paramref name="zoom"/> times magnification this frame; without a request the view eases back.</summary>
    public void RequestZoom(float zoom) => _zoom = zoom;

    protected override void Awake()
    {
        _rest = Transform.LocalPosition;
        Walker ??= SceneObject.GetComponentInParent<PlayerWalker>();
    }

    protected override void Start()
    {
        if (BaseFieldOfView <= 0f) BaseFieldOfView = GetComponent<Camera>()?.FieldOfView ?? 60f;
    }

    protected override void LateUpdate()
    {
        if (GetComponent<Camera>() is { } camera)
        {
            // Someone else set the camera's view while it stood at its base: that is the new base.
            if (camera.FieldOfView != _written && _written == BaseFieldOfView) BaseFieldOfView = camera.FieldOfView;
            var target = _zoom is { } zoom ? ZoomedFieldOfView(BaseFieldOfView, zoom) : BaseFieldOfView;
            var step = ZoomRate * Clock.UnscaledDeltaTime;
            camera.FieldOfView = MathF.Abs(target - camera.FieldOfView) <= step ? target : camera.FieldOfView + MathF.Sign(target - camera.FieldOfView) * step;
            _written = camera.FieldOfView;
        }
        _zoom = null;
        Bob();
    }

    private static float HalfTan(float fieldOfView) => MathF.Tan(fieldOfView * MathF.PI / 360f);

    private void Bob()
    {
        var walker = Walker;
        if (!walker.IsLive() || BobHeight <= 0f) return;
        var speed = walker.Speed;
        _phase = (_phase + speed * Clock.DeltaTime * BobPerMetre) % 1f;
        var strength = Math.Clamp(speed / MathF.Max(walker.WalkSpeed, 0.1f), 0f, 1.5f);
        Transform.LocalPosition = _rest + Vector3.UnitY * (MathF.Sin(_phase * MathF.Tau) * BobHeight * strength);
    }
}
