#pragma warning disable IDE1006
using System.Numerics;
using Korval.Engine.Core;

namespace Korval.Kits.FirstPerson;

/// <summary>
/// The flags and axes the first-person kit polls every frame. The kit never reads keys or
/// touches: whatever drives the player (on-screen controls, desktop bindings, a test) writes
/// these fields on the player object and the kit's walker, look, weapons and bullet time read
/// them. The names are the input hub's own, so its component can simply derive from this one.
/// "Hold" fields are true while a control is down; the kit reacts to "Press" fields on the frame
/// they turn true, so a press kept down counts once.
/// <para>
/// What the kit reads: <c>moveX</c>/<c>moveY</c> walk (sideways/forwards, −1 to 1) and
/// <c>sprintHold</c> sprints; <c>fireHold</c> fires the drawn gun, <c>zoomHold</c> zooms it,
/// <c>reloadPress</c> reloads it; <c>grenadeHold</c> throws a grenade; <c>selectNextPress</c> and
/// <c>selectPrevPress</c> switch weapons; <c>dropPress</c> drops the drawn weapon; <c>useHold</c>
/// uses what the crosshair rests on (a tap); <c>bulletTimePress</c> holds bullet time;
/// <c>lookX</c>/<c>lookY</c> turn the view when the look's on-screen input is off. The other
/// fields belong to the record and carry nothing the kit acts on.
/// </para>
/// </summary>
public class InputRecord : Behaviour
{
    public bool fireHold, firePress, reloadPress, fireModePress, jumpHold, jumpPress, crouchHold, proneHold;
    public bool sprintHold, zoomHold, zoomPress, leanLeftHold, leanRightHold, useHold, usePress, usePressUp;
    public bool toggleCameraHold, toggleCameraDown, grenadeHold, deadzonePress, meleePress, flashlightPress;
    public bool holsterPress, dropPress, bulletTimePress, moveHold, movePress, throwHold, helpPress, menuPress;
    public bool pausePress, selectNextPress, selectPrevPress, selectGrenPress;
    public bool selectWeap1Press, selectWeap2Press, selectWeap3Press, selectWeap4Press, selectWeap5Press;
    public bool selectWeap6Press, selectWeap7Press, selectWeap8Press, selectWeap9Press, selectWeap0Press;
    public float mouseWheel;
    public bool leftHold, rightHold, forwardHold, backHold;
    public float moveXButton, moveYButton;
    public float deadzone = 0.25f;
    public Vector2 moveInput, lookInput;
    public float moveX, moveY, lookX, lookY;
    public bool xboxDpadLeftHold, xboxDpadRightHold, xboxDpadUpHold, xboxDpadDownHold;
    public bool xboxDpadLeftPress, xboxDpadRightPress, xboxDpadUpPress, xboxDpadDownPress;
    public bool xbdpLstate, xbdpRstate, xbdpUstate, xbdpDstate;

    /// <summary>
    /// Called by the player's crosshair whenever it changes between aiming and pointing at a
    /// usable item: show (or hide) the pick-up panel with the item's text. The kit draws no
    /// interface of its own, so the base does nothing.
    /// </summary>
    public virtual void ShowPickUpControls(bool canShow, string itemInfo) { }
}
