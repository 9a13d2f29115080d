using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Kits.TouchControls;

namespace Korval.Playtest;

/// <summary>What the playtester sees of the window's buttons: a button by the caption written on it.</summary>
public static class ScreenButtons
{
    /// <summary>The middle of the shown, pressable button captioned <paramref name="caption"/>, or null.</summary>
    public static Vector2? Find(string caption)
    {
        foreach (var button in SceneObject.FindAll<Button>())
        {
            if (!button.IsInteractableInHierarchy || button.Opacity < 0.99f) continue;
            var text = button.SceneObject.GetComponentInChildren<Text>();
            if (text is null || !string.Equals(text.Content.Trim(), caption, StringComparison.OrdinalIgnoreCase)) continue;
            var rect = button.ScreenRect;
            if (rect.Width <= 0f || rect.Height <= 0f) continue;
            return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        }
        return null;
    }

    /// <summary>Whether an on-screen control captioned <paramref name="caption"/> is shown.</summary>
    public static bool FindControl(string caption)
    {
        foreach (var control in SceneObject.FindAll<ControlButton>())
            if (control.SceneObject.GetComponentInChildren<Text>() is { } text && string.Equals(text.Content.Trim(), caption, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }

    /// <summary>A point near the low end of the first shown slider, or null.</summary>
    public static Vector2? SliderLowEnd()
    {
        foreach (var slider in SceneObject.FindAll<Slider>())
        {
            if (!slider.IsInteractableInHierarchy || slider.Opacity < 0.99f) continue;
            var rect = slider.ScreenRect;
            if (rect.Width > 0f) return new Vector2(rect.X + 2f, rect.Y + rect.Height / 2f);
        }
        return null;
    }
}
