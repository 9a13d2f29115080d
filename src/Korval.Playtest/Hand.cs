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

    // Frames the hand waits after a probe for the view to show all of it.
    private const int ProbeFrames = 5;
    private const float ProbeCounts = 2f;

    private readonly Random _random;
    private readonly Dictionary<int, Feel> _feels = [];
    private Feel _feel;
    private Vector2 _lastCounts;
    private Vector2 _lastView;
    private bool _haveLast;
    private int _stillFrames;
    private Vector2 _error;
    private Vector2 _tremor;

    public Hand(Random random)
    {
        _random = random;
        _feel = FeelOf(0);
    }

    // What the hand knows of one way of looking (plain, or through a zoomed sight): the turn per
    // count once a probe has shown it, corrected after each move from the counts it took and how
    // far the view went once it came to rest, which a frame or two of lag cannot fool.
    private sealed class Feel
    {
        public Vector2 Gain = new(float.NaN, float.NaN);
        public Vector2 MoveCounts;
        public Vector2 MoveTurn;
        public int QuietFrames;
        public int ProbeLeft = -1;
        public Vector2 ProbeTurn;
    }

    /// <summary>The aim error the hand has now, in degrees (yaw, pitch).</summary>
    public Vector2 Error => _error + _tremor;

    /// <summary>Learnt degrees of turn per mouse count (yaw, pitch) for the way of looking in use; NaN until measured.</summary>
    public Vector2 Gain => _feel.Gain;

    /// <summary>A new target: the hand will first land off it by a fresh error.</summary>
    public void NewTarget() => _error = new Vector2(Gaussian(), Gaussian()) * FreshErrorDegrees;

    /// <summary>Forgets what it learnt about the view (its sensitivity was changed).</summary>
    public void Reset()
    {
        _feels.Clear();
        _feel = FeelOf(0);
        _haveLast = false;
        _lastCounts = Vector2.Zero;
    }

    /// <summary>
    /// One frame of the hand: <paramref name="view"/> is where the view points now (yaw right,
    /// pitch down, in degrees), <paramref name="wanted"/> where the eyes want it (null holds
    /// still); <paramref name="learn"/> is false while something other than the mouse turns the
    /// view (recoil); <paramref name="sight"/> names the way of looking (0 plain, others for
    /// zoomed sights), each learnt on its own. Returns the mouse counts to send.
    /// </summary>
    public Vector2 Frame(Vector2 view, Vector2? wanted, float dt, bool learn, int sight = 0)
    {
        var turned = _haveLast ? Wrap(view - _lastView) : Vector2.Zero;
        _stillFrames = _lastCounts == Vector2.Zero ? _stillFrames + 1 : 0;
        if (_haveLast) Learn(_feel, turned, _lastCounts, learn);
        _lastView = view;
        _haveLast = true;
        _feel = FeelOf(sight);
        _error *= MathF.Exp(-dt / SettleSeconds);
        _tremor = _tremor * 0.9f + new Vector2(Gaussian(), Gaussian()) * (TremorDegrees * 0.44f);
        _lastCounts = Vector2.Zero;
        if (wanted is not { } target) return Vector2.Zero;
        if (float.IsNaN(_feel.Gain.X) || float.IsNaN(_feel.Gain.Y)) return Probe(_feel, turned, learn);
        var off = Wrap(target + Error - view);
        // A quick move that slows into the target; never faster than the arm can turn.
        var step = off * (1f - MathF.Exp(-dt / 0.06f));
        var most = MaxTurnDegreesPerSecond * dt;
        if (step.Length() > most) step = Vector2.Normalize(step) * most;
        var gain = _feel.Gain;
        _lastCounts = new Vector2(Counts(step.X, off.X, gain.X), Counts(step.Y, off.Y, gain.Y));
        return _lastCounts;
    }

    private Feel FeelOf(int sight)
    {
        if (!_feels.TryGetValue(sight, out var feel)) _feels[sight] = feel = new Feel();
        return feel;
    }

    // Before it knows a view, the hand nudges the mouse a little, one way then the other, and
    // watches what the view does.
    private Vector2 Probe(Feel feel, Vector2 turned, bool learn)
    {
        var axis = float.IsNaN(feel.Gain.X) ? 0 : 1;
        if (feel.ProbeLeft < 0)
        {
            // A view still moving from the last counts would spoil the measure.
            if (turned.LengthSquared() > 1e-6f || _stillFrames < ProbeFrames) return Vector2.Zero;
            feel.ProbeLeft = ProbeFrames;
            feel.ProbeTurn = Vector2.Zero;
            _lastCounts = axis == 0 ? new Vector2(ProbeCounts, 0f) : new Vector2(0f, ProbeCounts);
            return _lastCounts;
        }
        if (learn) feel.ProbeTurn += turned;
        if (--feel.ProbeLeft > 0) return Vector2.Zero;
        feel.ProbeLeft = -1;
        var gain = (axis == 0 ? feel.ProbeTurn.X : feel.ProbeTurn.Y) / ProbeCounts;
        // A view that did not move (it could not turn just then) is probed again.
        if (MathF.Abs(gain) < 1e-5f) return Vector2.Zero;
        feel.Gain = axis == 0 ? feel.Gain with { X = gain } : feel.Gain with { Y = gain };
        return Vector2.Zero;
    }

    private static void Learn(Feel feel, Vector2 turned, Vector2 counts, bool learn)
    {
        if (float.IsNaN(feel.Gain.X) || float.IsNaN(feel.Gain.Y)) return;
        if (!learn)
        {
            (feel.MoveCounts, feel.MoveTurn, feel.QuietFrames) = (Vector2.Zero, Vector2.Zero, 0);
            return;
        }
        feel.MoveCounts += counts;
        feel.MoveTurn += turned;
        feel.QuietFrames = counts == Vector2.Zero ? feel.QuietFrames + 1 : 0;
        if (feel.QuietFrames < ProbeFrames) return;
        feel.Gain = new Vector2(Corrected(feel.Gain.X, feel.MoveTurn.X, feel.MoveCounts.X), Corrected(feel.Gain.Y, feel.MoveTurn.Y, feel.MoveCounts.Y));
        (feel.MoveCounts, feel.MoveTurn) = (Vector2.Zero, Vector2.Zero);
    }

    private static float Corrected(float old, float turned, float counts)
    {
        if (MathF.Abs(counts) < 10f) return old;
        var seen = turned / counts;
        if (MathF.Sign(seen) != MathF.Sign(old)) return old;
        return old + (Math.Clamp(seen, old * 0.5f, old * 2f) - old) * 0.5f;
    }

    // Within half a count of the mark there is nothing finer the mouse can do: the hand rests.
    private static float Counts(float degrees, float off, float gain) =>
        MathF.Abs(off / gain) < 0.5f ? 0f : degrees / gain;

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
