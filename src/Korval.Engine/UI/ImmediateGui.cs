/*
 * Lays out and records immediate-mode controls as they are called. Open groups form a stack: each
 * control or closed group is placed in the top one, which grows by its size. Controls append draw
 * commands to one list, and buttons also store their rectangle and take a number that ties them to
 * a touch. EndFrame must come after the commands have been used, since it clears them and restarts
 * layout and numbering.
 */
using System.Numerics;
using Korval.Engine.Rendering;

namespace Korval.Engine.UI;

/// <summary>
/// The state behind <see cref="Gui"/> for one runtime: the open rows and columns, this
/// frame's commands and control rectangles, and last frame's rectangles, which the touch
/// routing treats as lying on top of every canvas.
/// </summary>
internal sealed class ImmediateGui(UiSystem owner)
{
    private static readonly Color _buttonFill = new(0.16f, 0.17f, 0.2f, 0.85f);
    private static readonly Color _pressedFill = new(0.32f, 0.34f, 0.4f, 0.95f);

    private GuiGroup[] _groups = new GuiGroup[8];
    private int _depth;
    private int _nextControl;
    private List<Rect> _controls = [];
    private List<Rect> _previousControls = [];

    public UiDrawList Commands { get; } = new();

    public Vector2 Origin { get; set; } = Gui.DefaultOrigin;

    public List<Rect> PreviousControls => _previousControls;

    /// <summary>
    /// Adds length but no item, so spacing still applies: after a 20 pixel item, Space(10) puts the
    /// next at 20 + 10 + 4 = 34.
    /// </summary>
    public void Space(float pixels) => Top().Length += pixels;

    public void Begin(bool horizontal)
    {
        // Only reads the position; the parent grows in End, when the group's size is known.
        var at = Top().Next(Gui.Spacing);
        if (_depth == _groups.Length) Array.Resize(ref _groups, _depth * 2);
        _groups[_depth++] = new GuiGroup(at, horizontal);
    }

    public void End(bool horizontal)
    {
        // Index 0 is the implicit root column, which no End may close.
        if (_depth < 2 || _groups[_depth - 1].Horizontal != horizontal)
            throw new InvalidOperationException(horizontal ? "EndHorizontal without a matching BeginHorizontal" : "EndVertical without a matching BeginVertical");
        var size = _groups[--_depth].Size;
        Top().Place(size, Gui.Spacing);
    }

    public bool Button(string label)
    {
        var measurer = owner.TextMeasurer;
        var text = TextLayout.Measure(label, Gui.FontSize, measurer);
        var size = new Vector2(MathF.Max(Gui.MinButtonWidth, text.X + 2f * Gui.Padding), text.Y + 2f * Gui.Padding);
        var rect = Top().Place(size, Gui.Spacing);
        // Numbers follow call order, so a held touch stays with its button only while the same
        // count of buttons runs before it.
        var control = _nextControl++;
        _controls.Add(rect);
        var clicked = false;
        var held = false;
        var touches = Runtime.Require().Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (!rect.Contains(touch.Position)) continue;
            if (touch.Phase == Input.TouchPhase.Began) owner.Router.ClaimForGui(touch.Id, control);
            if (owner.Router.GuiControlOf(touch.Id) != control) continue;
            if (touch.Phase == Input.TouchPhase.Ended) clicked = true;
            else held = true;
        }
        Commands.AddRect(rect, held ? _pressedFill : _buttonFill);
        TextLayout.Add(Commands, measurer, new TextRun(label, Gui.FontSize, Color.White, TextAlignment.MiddleCenter, false), rect);
        return clicked;
    }

    public void Label(string text)
    {
        var measurer = owner.TextMeasurer;
        var size = TextLayout.Measure(text, Gui.FontSize, measurer);
        var rect = Top().Place(size, Gui.Spacing);
        TextLayout.Add(Commands, measurer, new TextRun(text, Gui.FontSize, Color.White, TextAlignment.UpperLeft, false), rect);
    }

    /// <summary>Closes the frame: its control rectangles become the previous frame's, the layout starts over.</summary>
    public void EndFrame()
    {
        (_previousControls, _controls) = (_controls, _previousControls);
        // After the swap this is the older list, emptied for reuse.
        _controls.Clear();
        Commands.Clear();
        _depth = 0;
        _nextControl = 0;
    }

    private ref GuiGroup Top()
    {
        // Created on first use, which fixes Origin for the frame; a later change counts from the
        // next.
        if (_depth == 0) _groups[_depth++] = new GuiGroup(Origin, horizontal: false);
        return ref _groups[_depth - 1];
    }
}
