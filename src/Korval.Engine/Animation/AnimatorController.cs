namespace Korval.Engine.Animation;

/// <summary>
/// An animator's behaviour as data: parameters with defaults, states, and the transitions
/// between them. Content builds one per kind of character or prop and shares it between
/// animators. The first state added is where every animator starts. A controller that names a
/// missing state or parameter, or tests a parameter the wrong way, is refused with an
/// <see cref="ArgumentException"/> while it is being built.
/// </summary>
public sealed class AnimatorController(string name)
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _stateIndex = new(StringComparer.Ordinal);
    private readonly List<ResolvedTransition> _fromAnyState = [];
    private readonly List<List<ResolvedTransition>> _fromState = [];

    /// <summary>The controller's name, used in logs.</summary>
    public string Name { get; } = name;

    /// <summary>The parameters in the order they were added.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>The states in the order they were added; the first is the starting state.</summary>
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The transitions in the order they were added (the order they are tried in, any-state ones first).</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Adds a float parameter.</summary>
    public AnimatorController AddFloat(string parameter, float defaultValue = 0f) => AddParameter(new(parameter, AnimatorParameterType.Float, defaultValue));

    /// <summary>Adds an integer parameter.</summary>
    public AnimatorController AddInteger(string parameter, int defaultValue = 0) => AddParameter(new(parameter, AnimatorParameterType.Integer, defaultValue));

    /// <summary>Adds a bool parameter.</summary>
    public AnimatorController AddBool(string parameter, bool defaultValue = false) => AddParameter(new(parameter, AnimatorParameterType.Bool, defaultValue ? 1 : 0));

    /// <summary>Adds a trigger parameter (it starts unset).</summary>
    public AnimatorController AddTrigger(string parameter) => AddParameter(new(parameter, AnimatorParameterType.Trigger, 0));

    /// <summary>Adds a state; its length must be above 0 and its name new.</summary>
    public AnimatorController AddState(AnimatorState state)
    {
        if (!(state.Length > 0f) || !float.IsFinite(state.Length))
            throw new ArgumentException($"controller '{Name}': state '{state.Name}' needs a length above 0, not {state.Length}", nameof(state));
        if (!_stateIndex.TryAdd(state.Name, _states.Count))
            throw new ArgumentException($"controller '{Name}': there already is a state '{state.Name}'", nameof(state));
        _states.Add(state);
        _fromState.Add([]);
        return this;
    }

    /// <summary>Adds a transition between states already added, on parameters already added.</summary>
    public AnimatorController AddTransition(AnimatorTransition transition)
    {
        var from = transition.From is null ? -1 : RequireState(transition.From);
        var to = RequireState(transition.To);
        if (transition.Conditions.Count == 0 && transition.ExitTime is null)
            throw new ArgumentException($"controller '{Name}': a transition to '{transition.To}' needs a condition or an exit time", nameof(transition));
        var conditions = new (int, AnimatorCondition)[transition.Conditions.Count];
        for (var k = 0; k < conditions.Length; k++)
            conditions[k] = (RequireParameter(transition.Conditions[k]), transition.Conditions[k]);
        var resolved = new ResolvedTransition(to, conditions, transition.ExitTime, transition.CanTransitionToSelf);
        (from < 0 ? _fromAnyState : _fromState[from]).Add(resolved);
        _transitions.Add(transition);
        return this;
    }

    /// <summary>The index of a parameter, or −1.</summary>
    internal int ParameterIndex(string parameter) => _parameterIndex.GetValueOrDefault(parameter, -1);

    /// <summary>The index of a state, or −1.</summary>
    internal int StateIndex(string state) => _stateIndex.GetValueOrDefault(state, -1);

    /// <summary>The first transition that fires now from state <paramref name="current"/>: any-state ones first, then the state's own.</summary>
    internal ResolvedTransition? Firing(int current, double[] values, float normalizedTime)
    {
        foreach (var transition in _fromAnyState)
            if (transition.Holds(current, values, normalizedTime)) return transition;
        foreach (var transition in _fromState[current])
            if (transition.Holds(current, values, normalizedTime)) return transition;
        return null;
    }

    private AnimatorController AddParameter(AnimatorParameter parameter)
    {
        if (!_parameterIndex.TryAdd(parameter.Name, _parameters.Count))
            throw new ArgumentException($"controller '{Name}': there already is a parameter '{parameter.Name}'", nameof(parameter));
        _parameters.Add(parameter);
        return this;
    }

    private int RequireState(string state) =>
        StateIndex(state) is var index and >= 0 ? index : throw new ArgumentException($"controller '{Name}': no state '{state}'", nameof(state));

    private int RequireParameter(AnimatorCondition condition)
    {
        var index = ParameterIndex(condition.Parameter);
        if (index < 0) throw new ArgumentException($"controller '{Name}': no parameter '{condition.Parameter}'", nameof(condition));
        var type = _parameters[index].Type;
        if (!condition.Fits(type))
            throw new ArgumentException($"controller '{Name}': a {type} parameter '{condition.Parameter}' cannot be tested with {condition.Mode}", nameof(condition));
        return index;
    }
}
