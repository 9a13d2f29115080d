using Korval.Engine.Logging;

namespace Korval.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string parameter, float value) => Write(parameter, AnimatorParameterType.Float, value);

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string parameter, int value) => Write(parameter, AnimatorParameterType.Integer, value);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string parameter, bool value) => Write(parameter, AnimatorParameterType.Bool, value ? 1 : 0);

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/> unsets it.</summary>
    public void SetTrigger(string parameter) => Write(parameter, AnimatorParameterType.Trigger, 1);

    /// <summary>Unsets a trigger.</summary>
    public void ResetTrigger(string parameter) => Write(parameter, AnimatorParameterType.Trigger, 0);

    /// <summary>A float parameter's value (0 for an unknown one).</summary>
    public float GetFloat(string parameter) => (float)Read(parameter, AnimatorParameterType.Float);

    /// <summary>An integer parameter's value (0 for an unknown one).</summary>
    public int GetInteger(string parameter) => (int)Read(parameter, AnimatorParameterType.Integer);

    /// <summary>A bool parameter's value (false for an unknown one).</summary>
    public bool GetBool(string parameter) => Read(parameter, AnimatorParameterType.Bool) != 0;

    private void Write(string parameter, AnimatorParameterType type, double value)
    {
        var index = Resolve(parameter, type);
        if (index >= 0) _values[index] = value;
    }

    private double Read(string parameter, AnimatorParameterType type)
    {
        var index = Resolve(parameter, type);
        return index >= 0 ? _values[index] : 0;
    }

    /// <summary>The parameter's index when the controller has one of that name and type; else −1, reported.</summary>
    private int Resolve(string parameter, AnimatorParameterType type)
    {
        var index = _controller?.ParameterIndex(parameter) ?? -1;
        if (index >= 0 && _controller!.Parameters[index].Type == type) return index;
        if (!FirstReport(parameter)) return -1;
        if (_controller is null) Log.Error($"Animator on '{Name}': no controller for parameter '{parameter}'");
        else if (index < 0) Log.Error($"Animator on '{Name}': controller '{_controller.Name}' has no parameter '{parameter}'");
        else Log.Error($"Animator on '{Name}': parameter '{parameter}' of controller '{_controller.Name}' is a {_controller.Parameters[index].Type}, not a {type}");
        return -1;
    }
}
