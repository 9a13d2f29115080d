using Korval.Engine.Core;
using Korval.Engine.UI;

namespace Korval.Game;

/// <summary>
/// How menus and store panels change: the one asked for is picked by its object's name and
/// faded in, every other one vanishes at once, and a panel takes input only once it is fully
/// shown, so a half-faded menu can never be pressed by accident.
/// </summary>
public static class PanelFade
{
    /// <summary>
    /// Hides every panel not named <paramref name="name"/> at once (transparent, inert, see-through
    /// to touches) and returns the one named, left as it is; null when none has that name.
    /// </summary>
    public static PanelGroup? Open(IReadOnlyList<PanelGroup> panels, string name)
    {
        PanelGroup? opened = null;
        foreach (var panel in panels)
        {
            if (panel.Name == name)
            {
                opened = panel;
                continue;
            }
            panel.Alpha = 0f;
            panel.Interactable = false;
            panel.BlocksTouches = false;
        }
        return opened;
    }

    /// <summary>
    /// One frame of fading in at <paramref name="speed"/> opacity per second of game time; true
    /// once the panel is fully shown, when it becomes interactable and takes touches.
    /// </summary>
    public static bool Step(PanelGroup panel, float speed)
    {
        if (panel.Alpha != 1f) panel.Alpha += speed * Clock.DeltaTime;
        if (panel.Alpha != 1f) return false;
        panel.Interactable = true;
        panel.BlocksTouches = true;
        return true;
    }
}
