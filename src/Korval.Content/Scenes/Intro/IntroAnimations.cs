using System.Numerics;
using Korval.Content.Art;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using static Korval.Engine.Animation.AnimatorCondition;

namespace Korval.Content.Scenes.Intro;

/// <summary>The intro's animator controllers: the figures, the fade, the door and the flight.</summary>
internal static class IntroAnimations
{
    private const float FadeSeconds = 0.8f;
    private static readonly Color _night = new(0.02f, 0.02f, 0.03f);

    /// <summary>The jumper: seated, "idle" readies it at the door, "jump" leaps and "helifly" falls belly down.</summary>
    public static AnimatorController Jumper() => new AnimatorController("jumper")
        .AddBool("idle").AddBool("jump").AddBool("helifly")
        .AddState(Figure("sit", 1f, JumperPoses.Evaluate, loop: false))
        .AddState(Figure("ready", 2.4f, JumperPoses.Evaluate))
        .AddState(Figure("leap", 0.5f, JumperPoses.Evaluate, loop: false))
        .AddState(Figure("freefall", 1.6f, JumperPoses.Evaluate))
        .AddTransition(AnimatorTransition.Between("sit", "ready", IsTrue("idle")))
        .AddTransition(AnimatorTransition.FromAnyState("leap", IsTrue("jump"), IsFalse("helifly")))
        .AddTransition(AnimatorTransition.FromAnyState("freefall", IsTrue("helifly")));

    /// <summary>The boarding runner: standing until "run", running while it holds.</summary>
    public static AnimatorController Runner() => new AnimatorController("runner")
        .AddBool("idle").AddBool("run")
        .AddState(Figure("idle", 2f, SoldierPoses.Evaluate))
        .AddState(Figure("run", 0.7f, SoldierPoses.Evaluate))
        .AddTransition(AnimatorTransition.FromAnyState("run", IsTrue("run")))
        .AddTransition(AnimatorTransition.FromAnyState("idle", IsFalse("run")));

    /// <summary>The figure under the canopy, switched on at the landing: "idle" with "jump" stands it up and lets the canopy fall.</summary>
    public static AnimatorController Landing() => new AnimatorController("landing")
        .AddBool("idle").AddBool("jump")
        .AddState(new AnimatorState("descend", 1f))
        .AddState(new AnimatorState("landed", 1.6f) { Loop = false, Pose = Landed })
        .AddTransition(AnimatorTransition.Between("descend", "landed", IsTrue("idle"), IsTrue("jump")));

    /// <summary>The free-fall view's flags; it has nothing to play.</summary>
    public static AnimatorController Watcher() => new AnimatorController("watcher")
        .AddBool("idle").AddBool("jump")
        .AddState(new AnimatorState("follow", 1f));

    /// <summary>
    /// The full-screen fade: it opens clearing from black, darkens while "fade" holds and
    /// clears again when it lets go.
    /// </summary>
    public static AnimatorController Fade() => new AnimatorController("fade")
        .AddBool("fade")
        .AddState(new AnimatorState("clearing", FadeSeconds) { Loop = false, Pose = (o, t) => Shade(o, 1f - t) })
        .AddState(new AnimatorState("clear", 1f) { Pose = (o, _) => Shade(o, 0f) })
        .AddState(new AnimatorState("darkening", FadeSeconds) { Loop = false, Pose = Shade })
        .AddTransition(new AnimatorTransition("clearing", "clear") { ExitTime = 1f })
        .AddTransition(AnimatorTransition.Between("clearing", "darkening", IsTrue("fade")))
        .AddTransition(AnimatorTransition.Between("clear", "darkening", IsTrue("fade")))
        .AddTransition(AnimatorTransition.Between("darkening", "clearing", IsFalse("fade")));

    /// <summary>A door that slides from where it stands to <paramref name="open"/> once its animator is switched on.</summary>
    public static AnimatorController Door(Vector3 closed, Vector3 open) => new AnimatorController("door")
        .AddState(new AnimatorState("open", 1.2f) { Loop = false, Pose = (o, t) => o.Transform.LocalPosition = Vector3.Lerp(closed, open, Smooth(t)) });

    /// <summary>A helicopter parked at the start of <paramref name="path"/> until "flyNow", then flying it in <paramref name="seconds"/>.</summary>
    public static AnimatorController Flight(FlightPath path, float seconds) => new AnimatorController("flight")
        .AddBool("flyNow")
        .AddState(new AnimatorState("parked", 1f) { Pose = (o, _) => Fly(o, path, 0f) })
        .AddState(new AnimatorState("flying", seconds) { Loop = false, Pose = (o, t) => Fly(o, path, t) })
        .AddTransition(AnimatorTransition.Between("parked", "flying", IsTrue("flyNow")));

    private static AnimatorState Figure(string name, float seconds, Action<string, float, SoldierPose> clips, bool loop = true) =>
        new(name, seconds) { Loop = loop, Pose = (o, t) => o.GetComponent<SoldierRig>()!.Show(clips, name, t) };

    // The figure stands up while the canopy sinks behind it and folds flat.
    private static void Landed(SceneObject landing, float t)
    {
        landing.GetComponent<SoldierRig>()!.Show(JumperPoses.Evaluate, "land", MathF.Min(t * 2f, 1f));
        var canopy = landing.Transform.Find("canopy")!;
        var fall = Smooth(t);
        canopy.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.45f * fall);
        canopy.LocalScale = new Vector3(1f + 0.25f * fall, 1f - 0.75f * fall, 1f);
        canopy.LocalPosition = new Vector3(0f, 1.5f - 1.2f * fall, -1.5f * fall);
    }

    private static void Shade(SceneObject fade, float darkness) => fade.GetComponent<Image>()!.Color = _night.WithAlpha(Math.Clamp(darkness, 0f, 1f));

    private static void Fly(SceneObject helicopter, FlightPath path, float t)
    {
        path.Pose(t, out var position, out var rotation);
        helicopter.Transform.Position = position;
        helicopter.Transform.Rotation = rotation;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
