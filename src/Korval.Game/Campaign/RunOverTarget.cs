using Korval.Engine.Core;
using Korval.Kits.Indicators;

namespace Korval.Game.Campaign;

/// <summary>
/// Marks a figure to run over for the player, like an enemy: an arrow at the screen's edge while
/// it is out of view, a diamond above it in view, from its first frame until it is run over.
/// </summary>
public sealed class RunOverTarget : Behaviour
{
    /// <summary>The indicator kind of enemies, whose colour the figures share.</summary>
    public const int IndicatorId = 0;

    /// <inheritdoc />
    protected override void Start() => OffscreenIndicator.Instance?.AddIndicator(Transform, IndicatorId);

    /// <summary>The figure has been run over: it is no longer a target to find.</summary>
    public void Unmark() => OffscreenIndicator.Instance?.RemoveIndicator(Transform);

    /// <inheritdoc />
    protected override void OnDisable() => Unmark();
}
