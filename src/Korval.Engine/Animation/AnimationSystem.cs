using Korval.Engine.Core;

namespace Korval.Engine.Animation;

/// <summary>
/// Advances the enabled animators after updates each frame, after the agents have moved, by
/// game time: while time is stopped no animator moves on.
/// </summary>
internal sealed class AnimationSystem : EngineSystem
{
    private readonly HookList _animators = new();

    /// <inheritdoc />
    public override int Order => SystemOrder.Animation;

    public void Add(Animator animator) => _animators.Add(animator);

    public void Remove(Animator animator) => _animators.Remove(animator);

    /// <inheritdoc />
    protected internal override void AfterUpdate(float dt)
    {
        _animators.Compact();
        if (dt <= 0f) return;
        var runtime = Runtime.Require();
        for (var i = 0; i < _animators.Count; i++)
        {
            if (_animators[i] is not Animator animator) continue;
            try { animator.Advance(dt); }
            catch (Exception e) { runtime.Report(e, animator, "pose"); }
        }
    }
}
