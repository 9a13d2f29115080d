using System.Numerics;

namespace Korval.Playtest;

/// <summary>
/// The playtester's mouse hand: it turns the view toward where the eyes want it, at most
/// <see cref="MaxTurnDegreesPerSecond"/>, with an aim error that is fresh on every new target
/// and settles over a few tenths of a second. It does not know how far a mouse count turns the
/// view; like a player it learns that from what the view did with the counts it sent.
/// </summary>
public sealed class Hand
{
    /// <summary>Fastest turn of the hand, in degrees per real second.</summary>
    public const float MaxTurnDegreesPerSecond = 180f;

    /// <summary>Size of the fresh aim error on a new target, in degrees (one standard deviation per axis).</summary>
    public const float FreshErrorDegrees = 2.5f;

    /// <summary>Time constant in which the aim error settles, in seconds.</summary>
    public const float SettleSeconds = 0.12f;

    /// <summary>What is left of the error once settled: the hand's tremor, in degrees.</summary>
    public const float TremorDegrees = 0.12f;

    // Exponentially weighted sums of counts sent and degrees turned, per axis: their ratio is
    // the learnt turn per count, and a frame of lag between the two cannot fool it.
    private Vector2 _countSum;
    private Vector2 _turnSum;
    private Vector2 _gain = new(float.NaN, float.NaN);
    private Vector2 _lastCounts;
    private Vector2 _lastView;
    private bool _haveLast;
    private Vector2 _error;
    private Vector2 _tremor;
    private readonly Random _random;

    public Hand(Random random) => _random = random;

    /// <summary>The aim error the hand has now, in degrees (yaw, pitch).</summary>
    public Vector2 Error => _error + _tremor;

    /// <summary>Learnt degrees of turn per mouse count (yaw, pitch); NaN until measured.</summary>
    public Vector2 Gain => _gain;

    /// <summary>A new target: the hand will first land off it by a fresh error.</summary>
    public void NewTarget() => _error = new Vector2(Gaussian(), Gaussian()) * FreshErrorDegrees;

    /// <summary>Forgets what it learnt about the view (a new level, a new camera).</summary>
    public void Reset()
    {
        _countSum = _turnSum = Vector2.Zero;
        _gain = new Vector2(float.NaN, float.NaN);
        _haveLast = false;
        _lastCounts = Vector2.Zero;
    }

    /// <summary>
    /// One frame of the hand: <paramref name="view"/> is where the view points now (yaw right,
    /// pitch down, in degrees), <paramref name="wanted"/> where the eyes want it (null holds
    /// still); <paramref name="learn"/> is false while something other than the mouse turns the
    /// view (recoil). Returns the mouse counts to send.
    /// </summary>
    public Vector2 Frame(Vector2 view, Vector2? wanted, float dt, bool learn)
    {
        if (_haveLast && learn) Learn(Wrap(view - _lastView));
        _lastView = view;
        _haveLast = true;
        var settle = MathF.Exp(-dt / SettleSeconds);
        _error *= settle;
        _tremor = _tremor * 0.9f + new Vector2(Gaussian(), Gaussian()) * (TremorDegrees * 0.44f);
        if (wanted is not { } target)
        {
            _lastCounts = Vector2.Zero;
            return Vector2.Zero;
        }
        var off = Wrap(target + Error - view);
        // A quick move that slows into the target; never faster than the arm can turn.
        var step = off * (1f - MathF.Exp(-dt / 0.06f));
        var most = MaxTurnDegreesPerSecond * dt;
        if (step.Length() > most) step = Vector2.Normalize(step) * most;
        var counts = new Vector2(Counts(step.X, off.X, _gain.X), Counts(step.Y, off.Y, _gain.Y));
        _lastCounts = counts;
        return counts;
    }

    private void Learn(Vector2 turned)
    {
        const float keep = 0.8f;
        _countSum = _countSum * keep + _lastCounts;
        _turnSum = _turnSum * keep + turned;
        _gain = new Vector2(Ratio(_turnSum.X, _countSum.X, _gain.X), Ratio(_turnSum.Y, _countSum.Y, _gain.Y));
    }

    private static float Ratio(float turned, float counts, float old)
    {
        if (MathF.Abs(counts) < 4f) return old;
        var ratio = turned / counts;
        return MathF.Abs(ratio) < 1e-5f ? old : ratio;
    }

    // Before it knows the view, the hand nudges the mouse a little to see what happens.
    // Within half a count of the mark there is nothing finer the mouse can do: the hand rests.
    private static float Counts(float degrees, float off, float gain)
    {
        if (float.IsNaN(gain)) return MathF.Abs(degrees) < 0.05f ? 0f : MathF.Sign(degrees) * 6f;
        if (MathF.Abs(off / gain) < 0.5f) return 0f;
        return degrees / gain;
    }

    private float Gaussian()
    {
        var u = 1.0 - _random.NextDouble();
        var v = _random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }

    /// <summary>Angles folded into −180..180.</summary>
    public static Vector2 Wrap(Vector2 degrees) => new(Wrap(degrees.X), Wrap(degrees.Y));

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
