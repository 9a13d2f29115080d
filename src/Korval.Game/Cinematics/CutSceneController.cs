#pragma warning disable IDE1006
using System.Collections;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.Preferences;
using Korval.Engine.Scenes;
using Korval.Engine.Scheduling;
using Korval.Game.Campaign;

namespace Korval.Game.Cinematics;

/// <summary>
/// The parachute intro's timeline and controls: 25 s of helicopter flight and a 1 s fade, then
/// the helicopter hovers over the selected level waiting for the jump; the jumper falls, opens
/// the parachute by button or by itself 21.4 s after the jump, and the landing or the skip
/// button goes on to the loading scene. Level 0 never offers a skip; later levels offer it once
/// any intro has been seen.
/// </summary>
public sealed partial class CutSceneController : Behaviour
{
    /// <summary>The scene the intro hands over to.</summary>
    public const string NextScene = "Loading 1";

    /// <summary>Tag of the hovering helicopter; its child 1 is the jumper, its child 2 the door view.</summary>
    public const string HelicopterTag = "helicop";

    /// <summary>Tag of the free-fall rig; its child 0 shows in free fall, its child 1 is the parachute.</summary>
    public const string FlyerTag = "Flyer";

    private const float FlightSeconds = 25f;
    private const float FadeSeconds = 1f;

    /// <summary>Where the helicopter hovers for each level, indexed by level number.</summary>
    public SceneObject[] playerPositions = [];

    /// <summary>The helicopter the player jumps from (a template), copied to the level's position.</summary>
    public SceneObject flyHelicopter = null!;

    /// <summary>Full-screen fade whose animator has the bool "fade".</summary>
    public SceneObject fadeImage = null!;

    /// <summary>Hidden 1.4 s after the jump.</summary>
    public SceneObject heliBase = null!;

    /// <summary>The flight's camera, helicopter and second camera, hidden when the flight ends.</summary>
    public SceneObject helicopterCamera = null!, helicopter = null!, camera1 = null!;

    /// <summary>The jump, parachute, skip and boost controls.</summary>
    public SceneObject jumpButton = null!, openParachuteBtn = null!, skipButton = null!, boost = null!;

    private int selectedLevel;
    private bool openParachuteClick;

    /// <summary>Leaves the intro for the loading scene.</summary>
    public void SkipButton() => SceneLoader.Load(NextScene);

    protected override void Start()
    {
        selectedLevel = Prefs.GetInt(SavedKeys.SelectedLevel);
        // A damaged save may name no level; the gameplay scene then plays level 0, so fly there.
        if (!LevelLaunch.Names(selectedLevel, playerPositions.Length))
        {
            Log.Warning($"saved \"{SavedKeys.SelectedLevel}\" holds {selectedLevel}, which has no drop point; the intro flies to level 0's");
            selectedLevel = 0;
        }
        StartRoutine(Flight());
        if (Prefs.GetInt(SavedKeys.SelectedLevel) == 0) skipButton.SetActive(false);
        else if (Prefs.GetInt(SavedKeys.Skip) == 1) skipButton.SetActive(true);
        Prefs.SetInt(SavedKeys.Skip, 1);
    }

    private IEnumerator Flight()
    {
        yield return Wait.Seconds(FlightSeconds);
        Fade(true);
        yield return Wait.Seconds(FadeSeconds);
        Fade(false);
        flyHelicopter.SetActive(true);
        var position = playerPositions[selectedLevel].Transform;
        SceneObject.Instantiate(flyHelicopter, position.Position, position.Rotation);
        jumpButton.SetActive(true);
        Jumper(Found(HelicopterTag)).GetRequiredComponent<Animator>().SetBool("idle", true);
        helicopterCamera.SetActive(false);
        helicopter.SetActive(false);
        camera1.SetActive(false);
    }

    private void Fade(bool dark) => fadeImage.GetRequiredComponent<Animator>().SetBool("fade", dark);

    private static SceneObject Jumper(SceneObject helicopter) => helicopter.Transform.GetChild(1).SceneObject;

    private static SceneObject Child(SceneObject parent, int index) => parent.Transform.GetChild(index).SceneObject;

    private static SceneObject Found(string tag) =>
        SceneObject.FindWithTag(tag) ?? throw new InvalidOperationException($"no active object tagged '{tag}'");
}
