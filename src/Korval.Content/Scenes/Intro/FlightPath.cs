using System.Numerics;

namespace Korval.Content.Scenes.Intro;

/// <summary>
/// A helicopter's flight through a chain of points: a smooth curve through them, eased so the
/// flight starts and ends at rest, with the nose down while it cruises and a bank into turns.
/// Sampled by normalised time 0 to 1, so an animator state plays it.
/// </summary>
internal sealed class FlightPath
{
    private const float Probe = 0.004f;
    private const float NoseDownDegrees = 9f;
    private const float CruiseSpeed = 30f;
    private const float BankPerTurn = 1.6f;
    private const float MaxBankDegrees = 28f;

    private readonly Vector3[] _points;
    private readonly float _seconds;
    private readonly float _firstHeading;

    public FlightPath(Vector3[] points, float seconds)
    {
        if (points.Length < 3) throw new ArgumentException("a flight needs at least three points", nameof(points));
        _points = points;
        _seconds = seconds;
        var firstLeg = points[2] - points[0];
        _firstHeading = MathF.Atan2(firstLeg.X, firstLeg.Z);
    }

    public Vector3 Start => _points[0];

    /// <summary>Where the helicopter is and how it is turned at <paramref name="t"/> of the flight.</summary>
    public void Pose(float t, out Vector3 position, out Quaternion rotation)
    {
        var s = Ease(Math.Clamp(t, 0f, 1f));
        position = At(s);
        var before = At(MathF.Max(s - Probe, 0f));
        var after = At(MathF.Min(s + Probe, 1f));
        var velocity = (after - before) / (2f * Probe * _seconds) * EaseSlope(t);
        var heading = Heading(after - before);
        var turn = Wrap(Heading(After(s) - position) - Heading(position - Before(s)));
        var speed = new Vector2(velocity.X, velocity.Z).Length();
        var pitch = NoseDownDegrees * Math.Clamp(speed / CruiseSpeed, 0f, 1f);
        var bank = -Math.Clamp(turn * 180f / MathF.PI * BankPerTurn, -MaxBankDegrees, MaxBankDegrees) * Math.Clamp(speed / CruiseSpeed, 0f, 1f);
        rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, bank * MathF.PI / 180f);
    }

    private Vector3 After(float s) => At(MathF.Min(s + 8f * Probe, 1f));

    private Vector3 Before(float s) => At(MathF.Max(s - 8f * Probe, 0f));

    // Heading about +Y from +Z towards +X; a nearly vertical move keeps the first leg's heading.
    private float Heading(Vector3 move) =>
        move.X * move.X + move.Z * move.Z < 1e-6f ? _firstHeading : MathF.Atan2(move.X, move.Z);

    private static float Wrap(float angle) => MathF.IEEERemainder(angle, MathF.Tau);

    private static float Ease(float t) => t * t * (3f - 2f * t);

    private static float EaseSlope(float t) => 6f * t * (1f - t);

    // Uniform Catmull-Rom through the points; the ends repeat their own point.
    private Vector3 At(float s)
    {
        var segments = _points.Length - 1;
        var x = s * segments;
        var i = Math.Min((int)x, segments - 1);
        var u = x - i;
        Vector3 p0 = _points[Math.Max(i - 1, 0)], p1 = _points[i], p2 = _points[i + 1], p3 = _points[Math.Min(i + 2, segments)];
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u * u + (3f * p1 - p0 - 3f * p2 + p3) * u * u * u);
    }
}
