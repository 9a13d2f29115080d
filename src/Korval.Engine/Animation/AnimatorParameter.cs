namespace Korval.Engine.Animation;

/// <summary>One parameter of an animator controller.</summary>
/// <param name="Name">The name the game sets and reads it by (case-sensitive).</param>
/// <param name="Type">What kind of value it holds.</param>
/// <param name="DefaultValue">Its value on a fresh animator: the number, or 1 for true (triggers start unset).</param>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, double DefaultValue);
