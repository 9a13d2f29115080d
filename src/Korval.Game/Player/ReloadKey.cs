using Korval.Engine.Core;
using Korval.Kits.FirstPerson;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Game.Player;

/// <summary>
/// Hands the desktop's reload key to the weapon manager. Touch play has no reload control (an
/// empty magazine reloads by itself), but a keyboard player expects the key to top the
/// magazine up whenever he likes.
/// </summary>
public sealed class ReloadKey : Behaviour
{
    /// <summary>The desktop bindings that read the key.</summary>
    public DesktopBindings? Bindings { get; set; }

    /// <summary>The player's weapon manager.</summary>
    public Arsenal? Arsenal { get; set; }

    protected override void Update()
    {
        if (Bindings is { ReloadPressed: true } && Arsenal.IsLive()) Arsenal.RequestReload();
    }
}
