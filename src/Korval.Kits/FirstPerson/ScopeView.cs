using Korval.Engine.Core;
using Korval.Kits.Indicators;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// Looks through a scope: while the drawn gun is zoomed, is <see cref="Gun.Scoped"/> and the view
/// has closed at least halfway to its zoom, it shows <see cref="Overlay"/> and puts away the gun's
/// model and whatever else would sit in the way (the crosshair); otherwise it puts them back.
/// </summary>
public sealed class ScopeView : Behaviour
{
    private SceneObject? _hiddenModel;

    /// <summary>The weapon manager whose drawn gun is watched.</summary>
    public Arsenal? Arsenal { get; set; }

    /// <summary>The scope's picture, shown while looking through it.</summary>
    public SceneObject? Overlay { get; set; }

    /// <summary>Objects put away while looking through the scope.</summary>
    public SceneObject[] HiddenWhileScoped { get; set; } = [];

    /// <summary>Radius of the lens's clear circle in reference pixels; the off-screen indicator marks targets outside it on the edge.</summary>
    public float LensRadius { get; set; }

    /// <summary>Whether the view is through the scope now.</summary>
    public bool Showing { get; private set; }

    protected override void Start() => Overlay?.SetActive(false);

    protected override void LateUpdate()
    {
        var gun = Arsenal.IsLive() ? Arsenal.DrawnWeapon as Gun : null;
        var head = Arsenal?.Head;
        var scoped = gun is { Zoomed: true, Scoped: true } && head.IsLive() && head.Magnification >= 1f + ((gun.Zoom - 1f) * 0.5f);
        if (scoped != Showing) Show(scoped ? gun : null);
    }

    protected override void OnDisable()
    {
        if (Showing) Show(null);
    }

    /// <summary>Looks through <paramref name="gun"/>'s scope, or through none.</summary>
    private void Show(Gun? gun)
    {
        Showing = gun is not null;
        Overlay?.SetActive(Showing);
        if (OffscreenIndicator.Instance is { } markers) markers.ViewRadius = Showing && LensRadius > 0f ? LensRadius : null;
        foreach (var obj in HiddenWhileScoped)
            if (obj.IsLive()) obj.SetActive(!Showing);
        if (_hiddenModel.IsLive()) _hiddenModel.SetActive(true);
        _hiddenModel = gun is not null && gun.ViewModel.IsLive() ? gun.ViewModel.SceneObject : null;
        _hiddenModel?.SetActive(false);
    }
}
