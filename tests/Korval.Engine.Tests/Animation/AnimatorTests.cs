/*
 * Drives animators frame by frame in a headless host and checks which state they are in, how far
 * through it they are and what they log. Most tests use the same small soldier controller, built
 * anew for each animator. Setting a parameter only records it; the host must then step or advance
 * before a transition shows, whereas Play takes effect at once. Mistakes in building a controller
 * are expected to throw, while mistakes in using one are expected to be logged and survived.
 */
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Logging;

namespace Korval.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    [Fact]
    public void A_trigger_moves_the_animator_into_its_state_once_and_is_used_up()
    {
        using var host = new HeadlessHost();
        var animator = Soldier(host);

        animator.SetTrigger("Hitted_1");
        host.Step();
        Assert.Equal("Hitted_1", animator.CurrentStateName);

        // Hitted_1 lasts 2 s and has an exit-time transition at 1, so 2.1 s is just enough to play
        // it through and return to Idle.
        host.Advance(2.1);
        Assert.Equal("Idle", animator.CurrentStateName);
        // A trigger that was still set would fire the any-state transition again during this
        // second.
        host.Advance(1);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void A_reset_trigger_fires_nothing()
    {
        using var host = new HeadlessHost();
        var animator = Soldier(host);

        animator.SetTrigger("Hitted_1");
        animator.ResetTrigger("Hitted_1");
        host.Step(3);

        Assert.Equal("Idle", animator.CurrentStateName);
    }

    /// <summary>
    /// Normalized time advances by stateSpeed * speed / length per second. The rows vary all three,
    /// so leaving one out of the calculation fails at least one row.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 1f, false)]
    [InlineData(2f, 2f, 1f, true)]
    [InlineData(1f, 1f, 0.5f, false)]
    [InlineData(3f, 0.5f, 2f, true)]
    public void Normalized_time_passes_nine_tenths_at_nine_tenths_of_the_length_and_keeps_rising(float length, float stateSpeed, float speed, bool loop)
    {
        // Short frames keep the error of stepping well inside the 0.02 s margins used below.
        using var host = new HeadlessHost { FrameLength = 0.01 };
        var poses = new List<float>();
        Animator animator = host.LoadScene(() =>
        {
            Animator animator = new SceneObject("door").AddComponent<Animator>();
            // The pose callback records the time it is handed, which can differ from
            // NormalizedTime once the clip has passed its end.
            animator.Controller = new AnimatorController("clip")
                .AddState(new AnimatorState("Open", length) { Loop = loop, Speed = stateSpeed, Pose = (_, t) => poses.Add(t) });
            animator.Speed = speed;
            return animator;
        });
        // Real seconds needed to reach 0.9. For length 2, state speed 2 and speed 1 this is 0.9 *
        // 2 / 2 = 0.9 s.
        var nineTenths = 0.9 * length / (stateSpeed * speed);

        // Stops 0.02 s short of the mark; the next advance of 0.04 s ends 0.02 s beyond it, so the
        // two checks bracket the crossing.
        host.Advance(nineTenths - 0.02);
        Assert.InRange(animator.NormalizedTime, 0.8f, 0.9f);
        host.Advance(0.04);
        Assert.InRange(animator.NormalizedTime, 0.9f, 1f);

        // Dividing by 0.9 gives the time of one full pass, so this adds half a pass and brings the
        // total to about 1.4.
        host.Advance(nineTenths * 0.5 / 0.9);
        Assert.Equal(1.4f, animator.NormalizedTime, 0.02f);
        // NormalizedTime goes on past 1 either way, but the pose sees it wrapped to 0.4 in a loop
        // and held at 1 otherwise.
        Assert.Equal(loop ? 0.4f : 1f, poses[^1], 0.02f);
        Assert.Equal("Open", animator.CurrentStateName);
    }

    [Fact]
    public void The_animator_holds_while_game_time_is_stopped_or_it_is_disabled()
    {
        using var host = new HeadlessHost();
        var animator = Soldier(host);
        host.Advance(0.5);
        var time = animator.NormalizedTime;

        // The time scale is static, so it is put back before the animator is disabled. Otherwise
        // the second advance would pass because of the stopped clock and prove nothing about
        // Enabled.
        Clock.TimeScale = 0f;
        host.Advance(1);
        Clock.TimeScale = 1f;
        animator.Enabled = false;
        host.Advance(1);

        // Exact equality is intended: not even one frame of progress is allowed.
        Assert.Equal(time, animator.NormalizedTime);
    }

    /// <summary>
    /// Covers leaving the starting state, another looping state and a one-shot state that has its
    /// own way out.
    /// </summary>
    [Theory]
    [InlineData("Idle")]
    [InlineData("Walk")]
    [InlineData("Hitted_1")]
    public void An_any_state_transition_on_a_bool_leaves_every_state_and_does_not_restart_its_target(string from)
    {
        using var host = new HeadlessHost();
        var animator = Soldier(host);
        animator.Play(from, 0.25f);
        // No frame has run yet, so this also shows that Play switches state immediately.
        Assert.True(animator.IsInState(from));

        animator.SetBool("dead", true);
        host.Step();
        Assert.Equal("Dead", animator.CurrentStateName);
        // The bool stays true, so the any-state condition still holds on these later frames. Dead
        // lasts 1.5 s, so after 1 s it should be near 0.67; if the transition kept re-entering its
        // own target, the time would stay close to zero.
        host.Advance(1);

        Assert.True(animator.IsInState("Dead"));
        Assert.True(animator.NormalizedTime > 0.5f);
        // Unlike a trigger, a bool is not used up by the transition it causes.
        Assert.True(animator.GetBool("dead"));
    }

    /// <summary>
    /// The value travels as a double so that one column serves all three parameter types, with 1
    /// standing for true. The rows where value equals threshold show that Greater and Less are
    /// strict. Bool rows have no use for the threshold and pass 0.
    /// </summary>
    [Theory]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.6, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.5, false)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.4, true)]
    [InlineData(AnimatorParameterType.Integer, AnimatorConditionMode.Less, 3f, 3, false)]
    [InlineData(AnimatorParameterType.Integer, AnimatorConditionMode.Equals, 2f, 2, true)]
    [InlineData(AnimatorParameterType.Integer, AnimatorConditionMode.Equals, 2f, 3, false)]
    [InlineData(AnimatorParameterType.Integer, AnimatorConditionMode.NotEquals, 2f, 2, false)]
    [InlineData(AnimatorParameterType.Integer, AnimatorConditionMode.NotEquals, 2f, 3, true)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IsTrue, 0f, 1, true)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IsFalse, 0f, 1, false)]
    public void A_condition_holds_only_for_the_values_it_names(AnimatorParameterType type, AnimatorConditionMode mode, float threshold, double value, bool fires)
    {
        using var host = new HeadlessHost();
        Animator animator = host.LoadScene(() =>
        {
            // A is added first and is where the animator begins, so rows that do not fire expect
            // to find it still there.
            var controller = new AnimatorController("gate").AddState(new AnimatorState("A", 1f)).AddState(new AnimatorState("B", 1f));
            // The Add methods change the controller and return it for chaining, so the result of
            // the switch can be dropped. The parameter has to exist before the transition below
            // names it, because an unknown parameter is refused.
            _ = type switch
            {
                AnimatorParameterType.Float => controller.AddFloat("p"),
                AnimatorParameterType.Integer => controller.AddInteger("p"),
                _ => controller.AddBool("p"),
            };
            controller.AddTransition(AnimatorTransition.Between("A", "B", new AnimatorCondition("p", mode, threshold)));
            Animator animator = new SceneObject("gate").AddComponent<Animator>();
            animator.Controller = controller;
            return animator;
        });

        // The setter must match the declared type; a mismatch is logged as an error instead of
        // being converted.
        if (type == AnimatorParameterType.Float) animator.SetFloat("p", (float)value);
        else if (type == AnimatorParameterType.Integer) animator.SetInteger("p", (int)value);
        else animator.SetBool("p", value != 0);
        host.Step();

        Assert.Equal(fires ? "B" : "A", animator.CurrentStateName);
    }

    [Fact]
    public void Unknown_parameters_and_states_are_logged_once_each_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        var animator = Soldier(host);
        var caller = animator.SceneObject.AddComponent<CarelessCaller>();

        host.Step(3);

        // Three completed updates show that none of the bad calls threw, and the single log
        // entries below show that repeats of the same mistake are kept quiet.
        Assert.Equal(3, caller.Calls);
        Assert.Equal(1, Errors(host, "no parameter 'Speed_ID'"));
        Assert.Equal(1, Errors(host, "no state 'Hitted_9'"));
        Assert.Equal(1, Errors(host, "'State_ID' of controller 'soldier' is a Float, not a Bool"));
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.True(animator.NormalizedTime > 0f);
    }

    /// <summary>
    /// With no controller there is no state to name, so the current state reads as an empty string
    /// rather than null.
    /// </summary>
    [Fact]
    public void An_animator_without_a_controller_reports_what_it_is_asked_and_stays_empty()
    {
        using var host = new HeadlessHost();
        Animator animator = host.LoadScene(() => new SceneObject("bare").AddComponent<Animator>());

        animator.SetTrigger("fade");
        animator.Play("Fly");
        host.Step();

        Assert.Equal("", animator.CurrentStateName);
        Assert.Equal(1, Errors(host, "no controller for parameter 'fade'"));
        Assert.Equal(1, Errors(host, "no controller to play state 'Fly'"));
    }

    /// <summary>
    /// Each entry makes one mistake on an otherwise valid soldier controller: a repeated state, a
    /// state of zero length, a repeated parameter, an unknown target state, an unknown parameter, a
    /// bool test on a float, an equality test on a float, a bool test on a trigger, and a
    /// transition with neither a condition nor an exit time.
    /// </summary>
    public static TheoryData<Func<AnimatorController, AnimatorController>> BrokenControllers => new()
    {
        c => c.AddState(new AnimatorState("Idle", 2f)),
        c => c.AddState(new AnimatorState("Still", 0f)),
        c => c.AddFloat("State_ID"),
        c => c.AddTransition(AnimatorTransition.Between("Idle", "Nowhere", AnimatorCondition.Trigger("Hitted_1"))),
        c => c.AddTransition(AnimatorTransition.Between("Idle", "Walk", AnimatorCondition.Greater("Missing", 1f))),
        c => c.AddTransition(AnimatorTransition.Between("Idle", "Walk", AnimatorCondition.IsTrue("State_ID"))),
        c => c.AddTransition(AnimatorTransition.Between("Idle", "Walk", AnimatorCondition.EqualTo("State_ID", 1))),
        c => c.AddTransition(AnimatorTransition.Between("Idle", "Walk", AnimatorCondition.IsTrue("Hitted_1"))),
        c => c.AddTransition(AnimatorTransition.Between("Idle", "Walk")),
    };

    /// <summary>
    /// The exception is expected from the Add call itself, so a faulty controller is caught while
    /// it is being built and not when it first plays. Each row starts from a fresh controller, so
    /// mistakes do not pile up.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenControllers))]
    public void A_controller_refuses_what_it_could_not_play(Func<AnimatorController, AnimatorController> mistake) =>
        Assert.Throws<ArgumentException>(() => mistake(SoldierController()));

    /// <summary>
    /// Counts entries rather than merely finding one, which lets callers assert that a message was
    /// logged exactly once. Matching is case-sensitive and ignores entries below or above Error
    /// level.
    /// </summary>
    private static int Errors(HeadlessHost host, string fragment) =>
        host.Logger.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>
    /// Builds the object inside the scene callback so that it belongs to the loaded scene of this
    /// host. The animator is handed back in Idle, the first state added.
    /// </summary>
    private static Animator Soldier(HeadlessHost host)
    {
        Animator animator = host.LoadScene(() =>
        {
            Animator animator = new SceneObject("soldier").AddComponent<Animator>();
            animator.Controller = SoldierController();
            return animator;
        });
        return animator;
    }

    /// <summary>
    /// Order matters in this chain: parameters and states come before the transitions that name
    /// them, since transitions are checked as they are added. State_ID of exactly 0.5 satisfies
    /// neither Greater nor Less, so the animator stays in whichever of Idle and Walk it is in.
    /// Hitted_1 returns to Idle by exit time alone, with no condition.
    /// </summary>
    private static AnimatorController SoldierController() => new AnimatorController("soldier")
        .AddFloat("State_ID")
        .AddTrigger("Hitted_1")
        .AddBool("dead")
        .AddState(new AnimatorState("Idle", 1f))
        .AddState(new AnimatorState("Walk", 0.8f))
        .AddState(new AnimatorState("Hitted_1", 2f) { Loop = false })
        .AddState(new AnimatorState("Dead", 1.5f) { Loop = false })
        .AddTransition(AnimatorTransition.FromAnyState("Dead", AnimatorCondition.IsTrue("dead")))
        .AddTransition(AnimatorTransition.FromAnyState("Hitted_1", AnimatorCondition.Trigger("Hitted_1")))
        .AddTransition(AnimatorTransition.Between("Idle", "Walk", AnimatorCondition.Greater("State_ID", 0.5f)))
        .AddTransition(AnimatorTransition.Between("Walk", "Idle", AnimatorCondition.Less("State_ID", 0.5f)))
        .AddTransition(new AnimatorTransition("Hitted_1", "Idle") { ExitTime = 1f });

    /// <summary>Asks its animator for things its controller does not have, every frame, and carries on.</summary>
    private sealed class CarelessCaller : Behaviour
    {
        /// <summary>
        /// Raised as the last step of Update, so it counts only the updates that got past all the
        /// bad calls.
        /// </summary>
        public int Calls { get; private set; }

        protected internal override void Update()
        {
            // The caller is added to the animator's own scene object, so the component is present
            // and the null-forgiving mark holds.
            var animator = GetComponent<Animator>()!;
            animator.SetFloat("Speed_ID", 1f);
            animator.Play("Hitted_9");
            // State_ID does exist, but as a float, so this exercises the wrong-type message rather
            // than the unknown-parameter one.
            _ = animator.GetBool("State_ID");
            Calls++;
        }
    }
}
