namespace Korval.Engine.Animation;

/// <summary>A transition with its states and parameters looked up, as the animator tests it every frame.</summary>
internal sealed class ResolvedTransition(int to, (int Parameter, AnimatorCondition Condition)[] conditions, float? exitTime, bool toSelf)
{
    public int To { get; } = to;

    /// <summary>Whether the transition fires now from <paramref name="current"/> at <paramref name="normalizedTime"/>.</summary>
    public bool Holds(int current, double[] values, float normalizedTime)
    {
        if (current == To && !toSelf) return false;
        if (exitTime is { } exit && normalizedTime < exit) return false;
        foreach (var (parameter, condition) in conditions)
            if (!Test(condition, values[parameter])) return false;
        return true;
    }

    /// <summary>Unsets the triggers this transition used.</summary>
    public void Consume(double[] values)
    {
        foreach (var (parameter, condition) in conditions)
            if (condition.Mode == AnimatorConditionMode.TriggerSet) values[parameter] = 0;
    }

    private static bool Test(AnimatorCondition condition, double value) => condition.Mode switch
    {
        AnimatorConditionMode.Greater => value > condition.Threshold,
        AnimatorConditionMode.Less => value < condition.Threshold,
        AnimatorConditionMode.Equals => value == condition.Threshold,
        AnimatorConditionMode.NotEquals => value != condition.Threshold,
        AnimatorConditionMode.IsFalse => value == 0,
        _ => value != 0,
    };
}
