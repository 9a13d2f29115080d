namespace Korval.Engine.Animation;

/// <summary>The kinds of value an animator parameter holds.</summary>
public enum AnimatorParameterType
{
    /// <summary>A number with a fraction.</summary>
    Float,

    /// <summary>A whole number.</summary>
    Integer,

    /// <summary>True or false until set otherwise.</summary>
    Bool,

    /// <summary>A flag that stays set until a transition uses it or it is reset.</summary>
    Trigger,
}
