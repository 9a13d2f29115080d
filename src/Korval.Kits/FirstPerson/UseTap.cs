using Korval.Engine.Physics;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// Turns the use button into taps: a press on an item followed by a release within
/// <see cref="MaxSeconds"/>, with the crosshair still on the same item, uses it once. A longer
/// hold uses nothing, so holding the button while looking around never grabs things.
/// </summary>
internal struct UseTap
{
    public const float MaxSeconds = 0.4f;

    private bool _held;
    private float _pressTime;
    private Collider? _pressed;

    /// <summary>Feeds one frame; returns the collider to use this frame, or null.</summary>
    public Collider? Update(bool held, Collider? underCrosshair, float now)
    {
        if (held && !_held)
        {
            _pressTime = now;
            _pressed = underCrosshair;
        }
        _held = held;
        if (held || underCrosshair is null || !ReferenceEquals(underCrosshair, _pressed) || now - _pressTime >= MaxSeconds) return null;
        _pressed = null;
        return underCrosshair;
    }
}
