using System.Numerics;
using Korval.Engine;
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Engine.UI;

namespace Korval.Testing;

/// <summary>Taps and keys the way the host reports them, one frame per event.</summary>
public static class Taps
{
    /// <summary>A finger goes down on the middle of <paramref name="widget"/> in one frame and lifts in the next.</summary>
    public static void Tap(this HeadlessHost host, UiWidget widget) => host.Tap(widget.ScreenRect);

    /// <summary>A finger goes down on the immediate-mode button labelled <paramref name="label"/> in one frame and lifts in the next.</summary>
    public static void TapGui(this HeadlessHost host, string label) => host.Tap(GuiButton(label));

    /// <summary>The immediate-mode button labelled <paramref name="label"/> in the latest frame: the box drawn just before its caption.</summary>
    public static Rect GuiButton(string label)
    {
        var commands = Runtime.Require().GetSystem<UiSystem>().DrawList.Commands;
        for (var i = 1; i < commands.Length; i++)
            if (commands[i].Kind == UiDrawKind.Text && commands[i].Characters.SequenceEqual(label) && commands[i - 1].Kind == UiDrawKind.Rect)
                return commands[i - 1].Rect;
        throw new InvalidOperationException($"no button '{label}' was drawn");
    }

    private static void Tap(this HeadlessHost host, Rect rect)
    {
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
