namespace Korval.Engine.Input;

/// <summary>Gamepad buttons, named by where they sit so that every pad layout reads the same.</summary>
public enum GamepadButton
{
    /// <summary>The lower face button.</summary>
    FaceDown,

    /// <summary>The right face button.</summary>
    FaceRight,

    /// <summary>The left face button.</summary>
    FaceLeft,

    /// <summary>The upper face button.</summary>
    FaceUp,

    /// <summary>The left shoulder button above the trigger.</summary>
    LeftShoulder,

    /// <summary>The right shoulder button above the trigger.</summary>
    RightShoulder,

    /// <summary>The small button left of centre (back, select).</summary>
    Back,

    /// <summary>The small button right of centre (start, menu).</summary>
    Start,

    /// <summary>The left stick pressed in.</summary>
    LeftStick,

    /// <summary>The right stick pressed in.</summary>
    RightStick,

    /// <summary>The direction pad's up.</summary>
    DpadUp,

    /// <summary>The direction pad's down.</summary>
    DpadDown,

    /// <summary>The direction pad's left.</summary>
    DpadLeft,

    /// <summary>The direction pad's right.</summary>
    DpadRight,
}
