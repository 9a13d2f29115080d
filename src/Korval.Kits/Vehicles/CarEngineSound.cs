using Korval.Engine;
using Korval.Engine.Audio;
using Korval.Engine.Core;

namespace Korval.Kits.Vehicles;

/// <summary>
/// The engine's drone for the car on this object or above it: a looping clip that climbs in pitch
/// and volume with the revs (the car's speed, with a lift while the throttle is pressed). Audio
/// sources offer no pitch, so the loop plays straight through the mixer, heard alike everywhere:
/// it is the driver's own car, followed by the camera and its listener.
/// </summary>
public sealed class CarEngineSound : Behaviour
{
    // How much of the rev range the throttle alone brings, so a standing car revs when pressed.
    private const float ThrottleRevs = 0.3f;

    private AudioMixer? _mixer;
    private CarDrive? _car;
    private int _voice = -1;

    /// <summary>The looping engine sound.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Playback speed at idle.</summary>
    public float IdlePitch { get; set; } = 0.7f;

    /// <summary>Playback speed at full revs.</summary>
    public float TopPitch { get; set; } = 1.8f;

    /// <summary>Volume at idle, 0..1.</summary>
    public float IdleVolume { get; set; } = 0.3f;

    /// <summary>Volume at full revs, 0..1.</summary>
    public float TopVolume { get; set; } = 0.8f;

    /// <summary>How quickly the revs follow the car, per second.</summary>
    public float RevRate { get; set; } = 5f;

    /// <summary>The revs, 0 (idle) .. 1 (full).</summary>
    public float Revs { get; private set; }

    /// <summary>The playback speed set on the loop this frame.</summary>
    public float Pitch => IdlePitch + (TopPitch - IdlePitch) * Revs;

    /// <summary>The volume set on the loop this frame.</summary>
    public float Volume => IdleVolume + (TopVolume - IdleVolume) * Revs;

    /// <summary>Whether the loop is sounding.</summary>
    public bool IsPlaying => _mixer is not null && _mixer.IsPlaying(_voice);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _car = SceneObject.GetComponentInParent<CarDrive>();
        _mixer = Runtime.Require().GetSystem<AudioSystem>().Mixer;
        Revs = 0f;
        if (Clip is not null) _voice = _mixer.Play(Clip, Volume, 0f, loop: true);
        _mixer.SetPitch(_voice, Pitch);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!_car.IsLive() || _mixer is null) return;
        var throttle = _car.CanControl ? _car.Input.Accelerator : 0f;
        var wanted = Math.Max(_car.SpeedFraction, throttle * ThrottleRevs);
        Revs += (wanted - Revs) * (1f - MathF.Exp(-RevRate * Clock.DeltaTime));
        _mixer.SetPitch(_voice, Pitch);
        _mixer.SetVolume(_voice, Volume);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _mixer?.Stop(_voice);
        _voice = -1;
    }

    /// <inheritdoc />
    protected override void ResetCopiedState() => _voice = -1;
}
