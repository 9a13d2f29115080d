#pragma warning disable IDE1006
using Korval.Engine.Core;

namespace Korval.Game.Campaign;

/// <summary>
/// Runs a level of the gameplay scene. For now it carries only the hand-over to the main menu:
/// <see cref="next"/> is set when the player continues after a completed level, so the menu
/// opens level selection (after its loading panel and an ad) instead of its front page.
/// </summary>
public sealed class GameplayController : Behaviour
{
    /// <summary>Set on the way back to the main menu after a win; the menu clears it once level selection is open.</summary>
    [ProcessWide] public static bool next;
}
