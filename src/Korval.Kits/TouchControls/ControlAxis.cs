namespace Korval.Kits.TouchControls;

/// <summary>One axis of a control; its owner keeps <see cref="Value"/> current.</summary>
public sealed class ControlAxis
{
    /// <summary>The axis value now; what it measures is told by the control that owns it.</summary>
    public float Value { get; internal set; }
}
