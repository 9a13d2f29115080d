/*
 * Builds a miniature intro scene in code so that tests can run the cut-scene controller in a
 * headless host. Start registers Build under the scene name, writes the preferences and then loads
 * the scene; the stage's properties are null or empty until Build has filled them. The canvas's
 * child order is a contract: the control properties look children up by index, so Build must
 * create the widgets in that same order. The helicopter is only a template here, and the live copy
 * is looked up by tag once the controller has made one.
 */
using System.Numerics;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Physics;
using Korval.Engine.Scenes;
using Korval.Engine.UI;
using Korval.Game.Cinematics;
using static Korval.Game.Tests.Frames;

namespace Korval.Game.Tests.Cinematics;

/// <summary>
/// The smallest intro scene: the canvas with its controls in the order the intro counts on,
/// the flight's stand-ins, a helicopter template with the jumper, the free-fall rig and the
/// parachute, a hover point per level and, optionally, ground under the hover points.
/// </summary>
internal sealed class IntroStage
{
    public const string SceneName = "Intro";
    public const float HoverHeight = 6f;

    private IntroStage()
    {
    }

    public CutSceneController Controller { get; private set; } = null!;
    public SceneObject Canvas { get; private set; } = null!;
    public SceneObject HeliBase { get; private set; } = null!;
    public SceneObject[] Positions { get; private set; } = [];
    /// <summary>
    /// Child 0 is the fade image, so the controls count from 1. Inserting or reordering widgets in
    /// Build shifts these indexes, and the properties would then return the wrong control without
    /// any error.
    /// </summary>
    public SceneObject Jump => Control(1);
    public SceneObject Parachute => Control(2);
    public SceneObject Boost => Control(3);
    public SceneObject LandingPanel => Control(4);
    public SceneObject Skip => Control(5);

    /// <summary>A host whose build list holds the stage and a stand-in "Loading 1", with the prefs set and the stage loaded.</summary>
    public static (HeadlessHost Host, IntroStage Stage) Start(int level, int skip = 0, bool skipShown = false, string? groundTag = null)
    {
        var stage = new IntroStage();
        // NextScene gets an empty builder so that leaving the intro has a registered scene to
        // load.
        var build = new BuildList()
            .Add(SceneName, () => stage.Build(skipShown, groundTag))
            .Add(CutSceneController.NextScene, () => { });
        var host = new HeadlessHost(build);
        // Both preferences are written before the load, so they are already in place when the
        // scene's components first run.
        host.Prefs.SetInt(SavedKeys.SelectedLevel, level);
        host.Prefs.SetInt(SavedKeys.Skip, skip);
        host.LoadScene(SceneName);
        return (host, stage);
    }

    /// <summary>The live helicopter copy, found the way the intro finds it.</summary>
    public static SceneObject? Helicopter => SceneObject.FindWithTag(CutSceneController.HelicopterTag);

    /// <summary>Runs the flight out and presses the jump control.</summary>
    public void FlyAndJump(HeadlessHost host)
    {
        // The jump control starts inactive, so the flight has to play until the controller shows
        // it. The press goes in as a tap at the button's centre, not as a call to jumpNow, so the
        // button's placement and listener are exercised too.
        host.Advance(26.1);
        host.Step();
        Tap(host, Centre(Jump.GetComponent<Button>()!));
    }

    private SceneObject Control(int index) => Canvas.Transform.GetChild(index).SceneObject;

    private void Build(bool skipShown, string? groundTag)
    {
        Canvas = new SceneObject("Canvas");
        Canvas.AddComponent<Korval.Engine.UI.Canvas>();
        Controller = new SceneObject("intro").AddComponent<CutSceneController>();
        var c = Controller;
        // The order of these calls decides each widget's child index. The number passed to Widget
        // or ButtonTo only sets its place on screen, so the two have to be kept in agreement by
        // hand.
        c.fadeImage = Widget("fade", 0);
        c.fadeImage.AddComponent<Animator>().Controller = Flags("fade");
        c.jumpButton = ButtonTo("jump", 1, () => c.jumpNow());
        c.openParachuteBtn = ButtonTo("parachute", 2, () => c.openParachuteButton());
        c.boost = Widget("boost", 3);
        c.boost.AddComponent<BoostControl>();
        c.boost.SetActive(false);
        var panel = Widget("landing", 4);
        panel.SetActive(false);
        c.skipButton = ButtonTo("skip", 5, () => c.SkipButton());
        // ButtonTo leaves every button inactive; this overrides it for skip, so a test chooses
        // whether the button is showing before the controller runs.
        c.skipButton.SetActive(skipShown);
        HeliBase = c.heliBase = new SceneObject("base");
        (c.helicopterCamera, c.helicopter, c.camera1) = (new("flight camera"), new("flight helicopter"), new("second camera"));
        c.flyHelicopter = HelicopterTemplate();
        // Each hover point differs from the others in both place and heading, so a test can tell
        // which one was used: level index 3 gives x = 60 and a turn of 0.9 radians about Y.
        Positions = c.playerPositions = [.. Enumerable.Range(0, 15).Select(i =>
            new SceneObject($"position {i}") { Transform = { Position = new(i * 20f, HoverHeight, 0f), Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.3f) } })];
        if (groundTag is not null) Ground(groundTag);
    }

    /// <summary>
    /// Widgets sit 100 units apart and are 80 wide, which leaves a gap of 20, so a tap on one
    /// cannot land on its neighbour. Index 0 is pinned at x = 60 and index 5 at x = 560.
    /// </summary>
    private SceneObject Widget(string name, int index)
    {
        var widget = new SceneObject(name, Canvas);
        widget.AddComponent<UiRect>().Pin(Vector2.Zero, Vector2.Zero, new Vector2(100f * index + 60f, 60f), new Vector2(80f, 80f));
        return widget;
    }

    private SceneObject ButtonTo(string name, int index, Action press)
    {
        var widget = Widget(name, index);
        widget.AddComponent<Button>().OnClick.AddListener(press);
        widget.SetActive(false);
        return widget;
    }

    /// <summary>
    /// Children are created in a fixed order: body, jumper, door view. Below the jumper hangs a
    /// flyer rig whose child 0 is the figure and child 1 the parachute, and the parachute carries a
    /// second flyer rig of its own. Keep this order, since code that walks the copy by child index
    /// depends on it.
    /// </summary>
    private static SceneObject HelicopterTemplate()
    {
        var helicopter = SceneObject.CreateTemplate("hover helicopter");
        helicopter.Tag = CutSceneController.HelicopterTag;
        helicopter.SetActive(false);
        SceneObject.CreateTemplate("body", helicopter);
        var jumper = SceneObject.CreateTemplate("jumper", helicopter);
        jumper.AddComponent<Animator>().Controller = Flags("idle", "jump", "helifly");
        jumper.AddComponent<BoxCollider>();
        jumper.AddComponent<RemoveableScript>().Enabled = false;
        SceneObject.CreateTemplate("door view", helicopter);
        var flyer = Rig(jumper);
        // Only the free-fall figure is switched off by itself; the figure under the parachute
        // keeps its own active flag and depends on the parachute being switched on.
        flyer.Transform.GetChild(0).SceneObject.SetActive(false);
        var parachute = SceneObject.CreateTemplate("parachute", flyer);
        parachute.SetActive(false);
        parachute.AddComponent<BoxCollider>();
        parachute.AddComponent<Rigidbody>();
        parachute.AddComponent<RemoveableScript>();
        Rig(parachute);
        return helicopter;
    }

    // A "Flyer" whose child 0 carries a switched-off animator with the landing flags.
    private static SceneObject Rig(SceneObject parent)
    {
        var flyer = SceneObject.CreateTemplate("flyer", parent);
        flyer.Tag = CutSceneController.FlyerTag;
        var figure = SceneObject.CreateTemplate("figure", flyer);
        var animator = figure.AddComponent<Animator>();
        animator.Controller = Flags("idle", "jump");
        animator.Enabled = false;
        return flyer;
    }

    private static void Ground(string tag)
    {
        // The box is 2 high and centred at y = -1, so its top lies at y = 0, 6 below the hover
        // points. It reaches 500 each way, well past the last point at x = 280.
        var ground = new SceneObject("ground") { Tag = tag, Transform = { Position = new Vector3(0f, -1f, 0f) } };
        ground.AddComponent<BoxCollider>().Size = new Vector3(1000f, 2f, 1000f);
    }
}
