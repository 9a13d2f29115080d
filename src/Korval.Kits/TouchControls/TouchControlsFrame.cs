using Korval.Engine;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Kits.TouchControls;

/// <summary>
/// Settles the kit's input at the start of each frame, after the UI has routed the touches
/// (its order is higher) and before any update: the desktop bindings drive the controls, then
/// the controls drop what was not renewed. Every update of the frame — the game's input hub
/// first of all — so reads the same, current values, whatever its place in the scene.
/// </summary>
internal sealed class TouchControlsFrame : EngineSystem
{
    private readonly List<DesktopBindings> _bindings = [];

    public override int Order => SystemOrder.Controls;

    /// <summary>Whether pause or a level end freed the pointer, so clicks do not capture it; each scene starts in play.</summary>
    public bool PointerHeldFree { get; set; }

    public void Add(DesktopBindings bindings) => _bindings.Add(bindings);

    public void Remove(DesktopBindings bindings) => _bindings.Remove(bindings);

    protected override void FrameStart()
    {
        var manager = GestureManager.Instance;
        for (var i = 0; i < _bindings.Count; i++) _bindings[i].Drive(manager);
        manager?.Settle();
    }

    protected override void SceneChanged() => PointerHeldFree = false;
}
