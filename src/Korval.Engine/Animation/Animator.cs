using Korval.Engine.Core;
using Korval.Engine.Logging;

namespace Korval.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: holds the parameter values, the
/// current state of layer 0 and how far it has played. Each frame after updates it advances by
/// game time, takes at most one transition, and applies the state's pose. A parameter or state
/// the controller does not have is a logged error (once per name and animator, so a setter
/// called every frame does not flood the log), never an exception.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private AnimatorController? _controller;
    private double[] _values = [];
    private int _state = -1;
    private float _time;
    private AnimationSystem? _system;
    private HashSet<string>? _reported;

    /// <summary>The controller played; setting one starts it afresh (defaults, first state, time 0).</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _values = value is null ? [] : new double[value.Parameters.Count];
            for (var k = 0; k < _values.Length; k++) _values[k] = value!.Parameters[k].DefaultValue;
            _state = value is null || value.States.Count == 0 ? -1 : 0;
            _time = 0f;
        }
    }

    /// <summary>Playback speed of the whole animator (1 normal, 0 holds).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Name of the current state of layer 0; empty without a controller or states.</summary>
    public string CurrentStateName => _state < 0 ? "" : _controller!.States[_state].Name;

    /// <summary>
    /// How far the current state has played, in play-throughs: 0 on entry, 1 after one full
    /// length. It keeps rising past 1 (for a looping state the whole part counts the loops; one
    /// that does not loop holds its last pose while the number goes on).
    /// </summary>
    public float NormalizedTime => _time;

    /// <summary>Whether the current state of layer 0 is called <paramref name="stateName"/>.</summary>
    public bool IsInState(string stateName) => _state >= 0 && _controller!.States[_state].Name == stateName;

    /// <summary>Switches to <paramref name="stateName"/> at once, from <paramref name="normalizedTime"/> (restarting it if it is playing).</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var index = _controller?.StateIndex(stateName) ?? -1;
        if (index < 0)
        {
            if (FirstReport(stateName))
                Log.Error(_controller is null
                    ? $"Animator on '{Name}': no controller to play state '{stateName}'"
                    : $"Animator on '{Name}': controller '{_controller.Name}' has no state '{stateName}'");
            return;
        }
        _state = index;
        _time = normalizedTime;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        _system = Runtime.Require().GetSystem<AnimationSystem>();
        _system.Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _system?.Remove(this);
        _system = null;
    }

    /// <inheritdoc />
    protected internal override void ResetCopiedState()
    {
        _system = null;
        _reported = null;
    }

    /// <summary>One frame: play on by <paramref name="dt"/> game seconds, take a transition if one fires, pose.</summary>
    internal void Advance(float dt)
    {
        if (_state < 0) return;
        var controller = _controller!;
        var state = controller.States[_state];
        _time += dt * Speed * state.Speed / state.Length;
        var transition = controller.Firing(_state, _values, _time);
        if (transition is not null)
        {
            transition.Consume(_values);
            _state = transition.To;
            _time = 0f;
            state = controller.States[_state];
        }
        state.Pose?.Invoke(SceneObject, state.Loop ? _time - MathF.Floor(_time) : Math.Clamp(_time, 0f, 1f));
    }

    /// <summary>Whether a problem with <paramref name="name"/> is met for the first time on this animator.</summary>
    private bool FirstReport(string name)
    {
        _reported ??= new HashSet<string>(StringComparer.Ordinal);
        return _reported.Add(name);
    }
}
