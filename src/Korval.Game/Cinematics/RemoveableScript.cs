using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Physics;
using Korval.Engine.Preferences;
using Korval.Engine.Scenes;

namespace Korval.Game.Cinematics;

/// <summary>
/// The falling body of the intro (on an object with a rigid body): its drag is 1, or 0.3 while
/// the boost control is held so it falls faster, and touching the ground ends the intro.
/// </summary>
public sealed class RemoveableScript : Behaviour
{
    /// <summary>Tag of the ground that ends the fall.</summary>
    public const string GroundTag = "Terrain";

    /// <summary>Name of the intro's canvas; its child 4 shows on the level-0 landing.</summary>
    public const string CanvasName = "Canvas";

    /// <summary>Child of the canvas shown when level 0 lands.</summary>
    public const int LandingPanelIndex = 4;

    private const float FallDrag = 1f;
    private const float BoostDrag = 0.3f;

    private bool _boost;

    /// <summary>The boost control went down.</summary>
    public void BoostPressed()
    {
        _boost = true;
        Body.Drag = BoostDrag;
    }

    /// <summary>The boost control came up.</summary>
    public void BoostReleased()
    {
        _boost = false;
        Body.Drag = FallDrag;
    }

    private Rigidbody Body => GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"'{Name}' falls without a rigid body");

    protected override void Update() => Body.Drag = _boost ? BoostDrag : FallDrag;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.SceneObject.CompareTag(GroundTag)) return;
        var flyer = SceneObject.FindWithTag(CutSceneController.FlyerTag)
            ?? throw new InvalidOperationException($"no active object tagged '{CutSceneController.FlyerTag}' at the landing");
        var animator = flyer.Transform.GetChild(0).SceneObject.GetRequiredComponent<Animator>();
        animator.Enabled = true;
        animator.SetBool("idle", true);
        animator.SetBool("jump", true);
        if (Prefs.GetInt(SavedKeys.SelectedLevel) != 0) SceneLoader.Load(CutSceneController.NextScene);
        else SceneObject.Find(CanvasName)!.Transform.GetChild(LandingPanelIndex).SceneObject.SetActive(true);
    }
}
