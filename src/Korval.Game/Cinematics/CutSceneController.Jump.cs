#pragma warning disable IDE1006
using System.Collections;
using Korval.Engine.Animation;
using Korval.Engine.Physics;
using Korval.Engine.Scheduling;

namespace Korval.Game.Cinematics;

public sealed partial class CutSceneController
{
    private const float JumpDrag = 1f;
    private const float LeapSeconds = 0.4f;
    private const float ClearOfDoorSeconds = 1f;
    private const float FreeFallSeconds = 20f;

    /// <summary>The jump control: the jumper leaves the helicopter and the parachute control appears.</summary>
    public void jumpNow()
    {
        jumpButton.SetActive(false);
        openParachuteBtn.SetActive(true);
        StartRoutine(JumpRoutine());
    }

    /// <summary>The parachute control: opens the parachute.</summary>
    public void openParachuteButton()
    {
        openParachuteClick = true;
        openParachuteBtn.SetActive(false);
        boost.SetActive(true);
        var flyer = Found(FlyerTag);
        flyer.Transform.SetParent(null);
        Found(HelicopterTag).SetActive(false);
        var parachute = Child(flyer, 1);
        parachute.SetActive(true);
        parachute.Transform.SetParent(null);
        flyer.SetActive(false);
    }

    /// <summary>Opens the parachute unless it is open already.</summary>
    public void parachuteController()
    {
        if (!openParachuteClick) openParachuteButton();
    }

    private IEnumerator JumpRoutine()
    {
        // Both rigs are taken while they are surely active: the player may open the parachute
        // before the jumper is clear of the door, which hides the helicopter and the free-fall rig.
        var helicopter = Found(HelicopterTag);
        var flyer = Found(FlyerTag);
        var jumper = Jumper(helicopter);
        jumper.AddComponent<Rigidbody>().Drag = JumpDrag;
        jumper.GetRequiredComponent<RemoveableScript>().Enabled = true;
        var animator = jumper.GetRequiredComponent<Animator>();
        animator.SetBool("jump", true);
        yield return Wait.Seconds(LeapSeconds);
        animator.SetBool("helifly", true);
        yield return Wait.Seconds(ClearOfDoorSeconds);
        Child(helicopter, 2).SetActive(false);
        Child(flyer, 0).SetActive(true);
        heliBase.SetActive(false);
        yield return Wait.Seconds(FreeFallSeconds);
        parachuteController();
    }
}
