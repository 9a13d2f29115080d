namespace Korval.Engine.Animation;

/// <summary>How a transition condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A float or integer is greater than the threshold.</summary>
    Greater,

    /// <summary>A float or integer is less than the threshold.</summary>
    Less,

    /// <summary>An integer equals the threshold.</summary>
    Equals,

    /// <summary>An integer differs from the threshold.</summary>
    NotEquals,

    /// <summary>A bool is true.</summary>
    IsTrue,

    /// <summary>A bool is false.</summary>
    IsFalse,

    /// <summary>A trigger is set; the transition that fires on it unsets it.</summary>
    TriggerSet,
}
