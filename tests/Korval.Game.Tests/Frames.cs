using System.Numerics;
using Korval.Engine.Animation;
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Engine.UI;

namespace Korval.Game.Tests;

/// <summary>Small helpers that drive frames the way the host does: touches, taps and flag-only animators.</summary>
internal static class Frames
{
    /// <summary>One frame in which the screen reports exactly <paramref name="touches"/>.</summary>
    public static void Touching(HeadlessHost host, params Touch[] touches)
    {
        host.Input.Touches.Clear();
        host.Input.Touches.AddRange(touches);
        host.Step();
        host.Input.Touches.Clear();
    }

    /// <summary>A finger goes down at <paramref name="at"/> in one frame and lifts there in the next.</summary>
    public static void Tap(HeadlessHost host, Vector2 at)
    {
        Touching(host, new Touch(0, TouchPhase.Began, at, Vector2.Zero));
        Touching(host, new Touch(0, TouchPhase.Ended, at, Vector2.Zero));
    }

    /// <summary>The centre of the widget's rectangle as laid out in the latest UI pass.</summary>
    public static Vector2 Centre(UiWidget widget) =>
        new(widget.ScreenRect.X + widget.ScreenRect.Width / 2f, widget.ScreenRect.Y + widget.ScreenRect.Height / 2f);

    /// <summary>A controller that only holds bool parameters, for animators whose flags a test reads.</summary>
    public static AnimatorController Flags(params string[] bools)
    {
        var controller = new AnimatorController("flags").AddState(new AnimatorState("still", 1f));
        foreach (var name in bools) controller.AddBool(name);
        return controller;
    }
}
