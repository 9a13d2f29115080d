namespace Korval.Engine.Animation;

/// <summary>One test a transition makes on a parameter; a transition fires when all of its conditions hold.</summary>
/// <param name="Parameter">The parameter's name.</param>
/// <param name="Mode">How the parameter is tested.</param>
/// <param name="Threshold">The value compared against (unused by the bool and trigger modes).</param>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f)
{
    /// <summary>The float or integer <paramref name="parameter"/> is above <paramref name="threshold"/>.</summary>
    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, AnimatorConditionMode.Greater, threshold);

    /// <summary>The float or integer <paramref name="parameter"/> is below <paramref name="threshold"/>.</summary>
    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, AnimatorConditionMode.Less, threshold);

    /// <summary>The integer <paramref name="parameter"/> equals <paramref name="value"/>.</summary>
    public static AnimatorCondition EqualTo(string parameter, int value) => new(parameter, AnimatorConditionMode.Equals, value);

    /// <summary>The integer <paramref name="parameter"/> differs from <paramref name="value"/>.</summary>
    public static AnimatorCondition NotEqualTo(string parameter, int value) => new(parameter, AnimatorConditionMode.NotEquals, value);

    /// <summary>The bool <paramref name="parameter"/> is true.</summary>
    public static AnimatorCondition IsTrue(string parameter) => new(parameter, AnimatorConditionMode.IsTrue);

    /// <summary>The bool <paramref name="parameter"/> is false.</summary>
    public static AnimatorCondition IsFalse(string parameter) => new(parameter, AnimatorConditionMode.IsFalse);

    /// <summary>The trigger <paramref name="parameter"/> is set (and is unset by the transition).</summary>
    public static AnimatorCondition Trigger(string parameter) => new(parameter, AnimatorConditionMode.TriggerSet);

    /// <summary>Whether the mode can test a parameter of <paramref name="type"/>.</summary>
    internal bool Fits(AnimatorParameterType type) => Mode switch
    {
        AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorParameterType.Float or AnimatorParameterType.Integer,
        AnimatorConditionMode.Equals or AnimatorConditionMode.NotEquals => type == AnimatorParameterType.Integer,
        AnimatorConditionMode.IsTrue or AnimatorConditionMode.IsFalse => type == AnimatorParameterType.Bool,
        _ => type == AnimatorParameterType.Trigger,
    };
}
