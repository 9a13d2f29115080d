/*
 * Checks how panel groups pass interactability, touch blocking and opacity down to the controls
 * inside them. The tests nest groups on a canvas, put buttons or graphics inside, and then either
 * tap and compare the list of clicks or run a frame and compare the alpha of the drawn colours.
 * GameplayProbe stands on the gameplay side and records whether the UI had already taken a touch
 * when its Update ran.
 */
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Engine.Input;
using Korval.Engine.UI;
using static Korval.Engine.Tests.UI.UiFixture;

namespace Korval.Engine.Tests.UI;

public sealed class PanelGroupTests
{
    /// <summary>
    /// Touch 1 lands on the button, touch 2 on bare panel and touch 3 outside it. A blocking panel
    /// takes the first two even when it is not interactable, so a disabled panel still shields
    /// gameplay. Without blocking, the button gets no click even though it is interactable.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, false, false, false)]
    public void A_panel_group_gates_its_buttons_and_the_touches_gameplay_sees(bool interactable, bool blocks, bool clicked, bool taken)
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var gameplay = default(GameplayProbe)!;
        host.LoadScene(() =>
        {
            var panel = Add<PanelGroup>(Canvas(), "panel", 0, 0, 640, 720);
            panel.Interactable = interactable;
            panel.BlocksTouches = blocks;
            Button(panel.SceneObject, "button", 100, 100, 200, 100, clicks);
            gameplay = new SceneObject("gameplay").AddComponent<GameplayProbe>();
        });
        var fingers = new Fingers(host);

        fingers.Tap(150, 150, id: 1);
        fingers.Tap(500, 500, id: 2);
        fingers.Tap(900, 500, id: 3);

        Assert.Equal(clicked ? ["button"] : [], clicks);
        // The probe sees each touch in the frame it begins, so the UI must have decided who owns
        // it before Update runs.
        Assert.Equal([(1, taken), (2, taken), (3, false)], gameplay.Began);
    }

    /// <summary>
    /// The inner group stays interactable in all rows. A disabled outer group still disables the
    /// button through it, unless the inner group ignores its parents, which ends the walk upwards
    /// there.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void Interactable_is_anded_down_the_groups_up_to_one_that_ignores_its_parents(bool outerInteractable, bool innerIgnoresParents, bool clicked)
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        host.LoadScene(() =>
        {
            var outer = Add<PanelGroup>(Canvas(), "outer", 0, 0, 640, 720);
            outer.Interactable = outerInteractable;
            var inner = Add<PanelGroup>(outer.SceneObject, "inner", 0, 0, 640, 720);
            inner.IgnoreParentGroups = innerIgnoresParents;
            Button(inner.SceneObject, "button", 100, 100, 200, 100, clicks);
        });

        new Fingers(host).Tap(150, 150);

        Assert.Equal(clicked ? ["button"] : [], clicks);
    }

    /// <summary>
    /// Both menus fill the screen and their buttons share one rectangle, so only the state of the
    /// later, upper menu decides which button the same tap reaches.
    /// </summary>
    [Fact]
    public void A_hidden_menu_on_top_lets_touches_through_to_the_shown_menu_below()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var (shown, hidden) = host.LoadScene(() =>
        {
            var canvas = Canvas();
            PanelGroup shown = Add<PanelGroup>(canvas, "shown", 0, 0, 1280, 720);
            Button(shown.SceneObject, "shown button", 100, 100, 200, 100, clicks);
            PanelGroup hidden = Add<PanelGroup>(canvas, "hidden", 0, 0, 1280, 720);
            Button(hidden.SceneObject, "hidden button", 100, 100, 200, 100, clicks);
            return (shown, hidden);
        });
        var fingers = new Fingers(host);

        Show(hidden, false);
        fingers.Tap(150, 150);
        Show(hidden, true);
        fingers.Tap(150, 150);

        Assert.Equal(["shown button", "hidden button"], clicks);
    }

    /// <summary>
    /// Alphas of 0.5 and 0.5 multiply to 0.25; when the inner group ignores its parents, only its
    /// own 0.5 counts.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, false, 0.25f)]
    [InlineData(0.5f, 0.5f, true, 0.5f)]
    [InlineData(1f, 0.2f, false, 0.2f)]
    public void Opacities_multiply_down_the_groups_into_the_drawn_colours(float outerAlpha, float innerAlpha, bool innerIgnoresParents, float expected)
    {
        using var host = new HeadlessHost();
        host.LoadScene(() =>
        {
            var outer = Add<PanelGroup>(Canvas(), "outer", 0, 0, 640, 720);
            outer.Alpha = outerAlpha;
            var inner = Add<PanelGroup>(outer.SceneObject, "inner", 0, 0, 640, 720);
            inner.Alpha = innerAlpha;
            inner.IgnoreParentGroups = innerIgnoresParents;
            // An image without a sprite draws a Rect command, and the groups themselves draw
            // nothing, so this is the only one.
            Add<Image>(inner.SceneObject, "image", 0, 0, 100, 100);
            var text = Add<Text>(inner.SceneObject, "text", 0, 0, 100, 100);
            text.Content = "ammo";
            // The text's own alpha is multiplied in as well, so 0.25 from the groups becomes
            // 0.125.
            text.Color = text.Color.WithAlpha(0.5f);
        });

        host.Step();

        Assert.Equal(expected, Assert.Single(Commands(UiDrawKind.Rect)).Color.A, 5);
        Assert.Equal(expected * 0.5f, Assert.Single(Commands(UiDrawKind.Text)).Color.A, 5);
    }

    /// <summary>
    /// The three settings have to change together. Alpha affects only drawing, so a menu hidden by
    /// alpha alone would still take touches, and one left blocking would do so even with its
    /// buttons disabled.
    /// </summary>
    private static void Show(PanelGroup menu, bool shown)
    {
        menu.Alpha = shown ? 1f : 0f;
        menu.Interactable = shown;
        menu.BlocksTouches = shown;
    }

    /// <summary>Gameplay that reads, in its update, whether the UI took each touch that began.</summary>
    private sealed class GameplayProbe : Behaviour
    {
        public List<(int Id, bool Taken)> Began { get; } = [];

        protected internal override void Update()
        {
            // Only the Began phase is recorded, which gives one entry for each touch however many
            // frames it lasts.
            foreach (var touch in Inputs.State.Touches)
                if (touch.Phase == TouchPhase.Began) Began.Add((touch.Id, UiSystem.TouchTakenByUi(touch.Id)));
        }
    }
}
