namespace Korval.Engine;

/// <summary>
/// Where each engine system stands within a phase. Every system has a slot of its own, so the
/// order never depends on which system happened to be made first.
/// </summary>
public static class SystemOrder
{
    /// <summary>The UI lays out and routes touches first, and draws its GUI first.</summary>
    public const int Ui = 0;

    /// <summary>The on-screen controls settle after the UI has routed the touches.</summary>
    public const int Controls = 10;

    /// <summary>Physics steps in the fixed step.</summary>
    public const int Physics = 20;

    /// <summary>Navigation agents move after the updates.</summary>
    public const int Navigation = 30;

    /// <summary>Answers of simulated outside services arrive after the agents have moved.</summary>
    public const int Services = 40;

    /// <summary>Animators pose after the agents have moved.</summary>
    public const int Animation = 50;

    /// <summary>Particles move after the animators.</summary>
    public const int Particles = 60;

    /// <summary>The render registry takes part in no phase; it has its slot all the same.</summary>
    public const int Rendering = 70;

    /// <summary>Sound follows the listener last, once everything has moved.</summary>
    public const int Audio = 100;
}
