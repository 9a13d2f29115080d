#pragma warning disable IDE1006
using System.Collections;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Navigation;
using Korval.Engine.Physics;
using Korval.Engine.Scheduling;

namespace Korval.Game.Cinematics;

/// <summary>
/// A scripted runner boarding the helicopter: it runs to its target, and on reaching the stop
/// marker it stops running, the door opens and the screen fades; 2 s later the runner is
/// swapped for the seated figure, the view moves to the helicopter camera, the screen clears
/// and the helicopter flies. Reaching the marker again plays the boarding again from its start.
/// </summary>
public sealed class NPCPlayerMove : Behaviour
{
    /// <summary>Tag of the stop marker's trigger volume.</summary>
    public const string StopTag = "stopeAgent";

    /// <summary>Tag of the door whose animator wakes when the runner arrives.</summary>
    public const string DoorTag = "doorOpen";

    private const float FadeSeconds = 2f;

    /// <summary>Where the runner runs to.</summary>
    public SceneObject target = null!;

    /// <summary>The running figure (animator bools "idle" and "run"), hidden after the fade.</summary>
    public SceneObject player1 = null!;

    /// <summary>The figure shown in its place for the flight.</summary>
    public SceneObject player2 = null!;

    /// <summary>The helicopter (animator bool "flyNow").</summary>
    public SceneObject helicopter = null!;

    /// <summary>The camera switched on after the fade.</summary>
    public SceneObject helicopterCamera = null!;

    /// <summary>The camera of the run, switched off after the fade.</summary>
    public SceneObject startCamera = null!;

    /// <summary>Full-screen fade whose animator has the bool "fade".</summary>
    public SceneObject fadeImage = null!;

    private NavAgent? agent;
    private Routine? _boarding;

    protected override void Start()
    {
        agent = GetComponent<NavAgent>();
        var runner = player1.GetRequiredComponent<Animator>();
        runner.SetBool("idle", true);
        runner.SetBool("run", true);
    }

    protected override void Update() => agent!.Destination = target.Transform.Position;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(StopTag)) return;
        player1.GetRequiredComponent<Animator>().SetBool("run", false);
        SceneObject.FindWithTag(DoorTag)!.GetRequiredComponent<Animator>().Enabled = true;
        // A boarding still fading is started over, so one fade runs and the swap comes once.
        StopRoutine(_boarding);
        _boarding = StartRoutine(FadeRoutine());
    }

    private IEnumerator FadeRoutine()
    {
        var fade = fadeImage.GetRequiredComponent<Animator>();
        fade.SetBool("fade", true);
        yield return Wait.Seconds(FadeSeconds);
        player2.SetActive(true);
        player1.SetActive(false);
        fade.SetBool("fade", false);
        helicopterCamera.SetActive(true);
        startCamera.SetActive(false);
        helicopter.GetRequiredComponent<Animator>().SetBool("flyNow", true);
    }
}
