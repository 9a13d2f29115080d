using Korval.Engine.Audio;
using Korval.Engine.Core;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// Slow motion on the input record's <c>bulletTimePress</c>: while it is true the time scale
/// eases down to <see cref="SlowScale"/>; when it turns false it eases back to 1, and then this
/// leaves the time scale alone (others, such as a cinematic shot, may set it). The enter and
/// exit sounds play once at each change. A pause (time scale 0) is never overridden: nothing
/// here moves until the game runs again, and then the easing goes on.
/// </summary>
public sealed class BulletTime : Behaviour
{
    private bool _engaged;

    /// <summary>The time scale of bullet time.</summary>
    public float SlowScale { get; set; } = 0.3f;

    /// <summary>How fast the time scale changes, per real second.</summary>
    public float EaseRate { get; set; } = 2f;

    public AudioClip? EnterSound { get; set; }

    public AudioClip? ExitSound { get; set; }

    /// <summary>Whether bullet time is on.</summary>
    public bool Engaged => _engaged;

    /// <summary>Whether bullet time is over and the time scale is on its way back to 1.</summary>
    public bool Restoring { get; private set; }

    protected override void Update()
    {
        if (Clock.TimeScale <= 0f) return;
        var wanted = GetComponent<InputRecord>()?.bulletTimePress ?? false;
        if (wanted != _engaged)
        {
            _engaged = wanted;
            Restoring = !wanted;
            GetComponent<AudioSource>()?.PlayOneShot(wanted ? EnterSound : ExitSound);
        }
        if (_engaged) Ease(SlowScale);
        else if (Restoring && Ease(1f)) Restoring = false;
    }

    private bool Ease(float target)
    {
        var scale = Clock.TimeScale;
        var step = EaseRate * Clock.UnscaledDeltaTime;
        Clock.TimeScale = MathF.Abs(target - scale) <= step ? target : scale + MathF.Sign(target - scale) * step;
        return Clock.TimeScale == target;
    }
}
