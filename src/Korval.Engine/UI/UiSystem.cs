
namespace Korval.Engine.UI;

/// <summary>
/// Runs the UI. At the start of each frame (after the input snapshot and pending Starts,
/// before fixed steps and updates) it lays the canvases out and routes the touches, so click
/// and pointer listeners run before any update of the frame and gameplay can ask in the same
/// frame which touches the UI took. In the GUI pass, after every OnGui, it lays the canvases
/// out again (with whatever the frame changed) and rebuilds <see cref="DrawList"/>: the
/// canvases, then the immediate-mode GUI on top.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    /// <inheritdoc />
    public override int Order => SystemOrder.Ui;

    private readonly List<Canvas> _canvases = [];
    private readonly CanvasWalker _walker = new();
    private float _controlsScale = 1f;

    /// <summary>Created by the engine on first use (a canvas enabled, a GUI call).</summary>
    public UiSystem() => Immediate = new ImmediateGui(this);

    /// <summary>This frame's UI as draw commands, complete after the GUI pass.</summary>
    public UiDrawList DrawList { get; } = new();

    /// <summary>Font metrics for wrapping and GUI layout; the desktop program installs its font's.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>The size of canvases that follow it (<see cref="Canvas.FollowsControlsScale"/>), 1 as made; kept from 0.5 to 2.</summary>
    public float ControlsScale
    {
        get => _controlsScale;
        set => _controlsScale = float.IsFinite(value) ? Math.Clamp(value, 0.5f, 2f) : 1f;
    }

    internal PointerRouter Router { get; } = new();

    internal ImmediateGui Immediate { get; }

    /// <summary>
    /// Whether the UI took touch <paramref name="pointerId"/> where it began (a widget, a
    /// capturing panel group or a GUI control) — true for the touch's whole life, so gameplay
    /// reads only the touches this leaves false.
    /// </summary>
    public static bool TouchTakenByUi(int pointerId) => Find()?.Router.IsTaken(pointerId) ?? false;

    /// <summary>Whether touch <paramref name="pointerId"/> is over something of the UI that takes touches, this frame.</summary>
    public static bool IsPointerOverUi(int pointerId) => Find()?.Router.IsOver(pointerId) ?? false;

    /// <inheritdoc />
    protected internal override void FrameStart()
    {
        var input = Runtime.Require().Input;
        Walk(null);
        Router.Route(input.Touches, _walker.Targets, Immediate.PreviousControls);
    }

    /// <inheritdoc />
    protected internal override void Gui()
    {
        DrawList.Clear();
        Walk(DrawList);
        DrawList.AddAll(Immediate.Commands);
        Immediate.EndFrame();
    }

    internal void AddCanvas(Canvas canvas) => _canvases.Add(canvas);

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    private static UiSystem? Find() => Runtime.Current?.FindSystem<UiSystem>();

    private void Walk(UiDrawList? draw)
    {
        SortCanvases();
        var input = Runtime.Require().Input;
        _walker.Walk(_canvases, new Rect(0, 0, input.ScreenWidth, input.ScreenHeight), draw, TextMeasurer, _controlsScale);
    }

    /// <summary>Orders the canvases by sort order, ties in the order they were enabled (stable, in place).</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i;
            for (; j > 0 && _canvases[j - 1].SortOrder > canvas.SortOrder; j--) _canvases[j] = _canvases[j - 1];
            _canvases[j] = canvas;
        }
    }
}
