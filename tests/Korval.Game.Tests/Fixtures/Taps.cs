using System.Numerics;
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Engine.UI;

namespace Korval.Game.Tests.Fixtures;

/// <summary>Taps and keys the way the host reports them, one frame per event.</summary>
internal static class Taps
{
    /// <summary>A finger goes down on the middle of <paramref name="widget"/> in one frame and lifts in the next.</summary>
    public static void Tap(this HeadlessHost host, UiWidget widget)
    {
        var rect = widget.ScreenRect;
        var at = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Ended })
        {
            host.Input.Touches.Add(new Touch(0, phase, at, Vector2.Zero));
            host.Step();
            host.Input.Touches.Clear();
        }
    }

    /// <summary>A frame in which <paramref name="key"/> goes down.</summary>
    public static void Press(this HeadlessHost host, Key key)
    {
        host.Input.KeysPressed.Add(key);
        host.Step();
    }
}
