using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Game.Campaign;
using Korval.Kits.FirstPerson;
using Korval.Kits.TouchControls.Desktop;

namespace Korval.Game.Player;

/// <summary>
/// Sits on the player's camera and puts the player's settings on it: the saved aiming
/// sensitivity on the look and the field of view as the view's base, which zooms are taken
/// from. Both hold from the level's first frame (a retry included), and a changed field of
/// view takes over at once.
/// </summary>
public sealed class PlayerViewSettings : Behaviour
{
    private ControlSettings? _applied;

    protected override void Awake()
    {
        GetComponent<ViewLook>()?.setSens(AimSensitivity.Saved);
        Apply();
        if (GetComponent<Camera>() is { } camera) camera.FieldOfView = PlayerSettings.Current.FieldOfView;
    }

    protected override void Update()
    {
        if (!ReferenceEquals(_applied, PlayerSettings.Current)) Apply();
    }

    private void Apply()
    {
        _applied = PlayerSettings.Current;
        if (GetComponent<HeadCamera>() is { } head) head.BaseFieldOfView = _applied.FieldOfView;
    }
}
