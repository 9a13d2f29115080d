/*
 * Puts together the intro's on-screen controls in one pass and hands most of them to the cut-scene
 * controller by setting its fields. Small helpers build on each other: Pinned places a coloured
 * box, Button adds a press handler and a caption to it, and Action makes a Button that starts
 * hidden. Presses go straight to methods of the same controller. Everything but the fade starts
 * inactive, so nothing can be pressed until other code switches it on. Children must be created in
 * the order Build uses, since one is found by its index.
 */
using System.Numerics;
using Korval.Engine.Animation;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Engine.UI;
using Korval.Game.Cinematics;

namespace Korval.Content.Scenes.Intro;

/// <summary>
/// The intro's screen: the fade, then the jump, parachute and boost controls in the lower
/// right, the level-0 landing panel as child 4 (the fall's end looks it up by that place), and
/// the skip control in the top right.
/// </summary>
internal static class IntroCanvas
{
    private static readonly Color _go = new(0.86f, 0.45f, 0.12f, 0.92f);
    private static readonly Color _chute = new(0.2f, 0.52f, 0.3f, 0.92f);
    private static readonly Color _boost = new(0.72f, 0.2f, 0.16f, 0.9f);
    private static readonly Color _quiet = new(0.08f, 0.09f, 0.1f, 0.7f);
    /// <summary>
    /// Screen coordinates run right and down, so (1, 1) is the lower right corner and the offset of
    /// -48, -48 below moves a control left and up from it, into the window.
    /// </summary>
    private static readonly Vector2 _corner = new(1f, 1f);
    private static readonly Vector2 _action = new(-48f, -48f);
    private static readonly Vector2 _actionSize = new(300f, 96f);

    /// <summary>Builds the canvas and hands its controls to <paramref name="intro"/>.</summary>
    public static void Build(CutSceneController intro, string landingTitle, string landingText)
    {
        var canvas = new SceneObject(RemoveableScript.CanvasName);
        canvas.AddComponent<Canvas>();
        // Starts as the same dark tone the fade animator writes, so the screen is already covered
        // before its "clearing" state first sets the colour.
        var fade = Backdrop(canvas, "fade", new Color(0.02f, 0.02f, 0.03f));
        fade.AddComponent<Animator>().Controller = IntroAnimations.Fade();
        intro.fadeImage = fade;
        // Jump, parachute and boost share one corner, offset and size, so they lie exactly on top
        // of each other and should be shown one at a time.
        intro.jumpButton = Action(canvas, "jump", "JUMP", _go, intro.jumpNow);
        intro.openParachuteBtn = Action(canvas, "open parachute", "OPEN PARACHUTE", _chute, intro.openParachuteButton);
        // Boost is held rather than clicked, so it is a plain pinned box with its own BoostControl
        // instead of a Button with a press handler.
        intro.boost = Pinned(canvas, "boost", _corner, _corner, _action, _actionSize, _boost);
        intro.boost.AddComponent<BoostControl>();
        Label(intro.boost, "HOLD TO BOOST", 32f);
        intro.boost.SetActive(false);
        // Children count from 0 in creation order: fade 0, jump 1, open parachute 2, boost 3,
        // landing 4. A new widget must be added after this call, or the lookup by index finds the
        // wrong one.
        LandingPanel(canvas, intro, landingTitle, landingText);
        intro.skipButton = Button(canvas, "skip", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-32f, 32f), new Vector2(170f, 60f), _quiet, "SKIP  >>", 26f, intro.SkipButton);
        intro.skipButton.SetActive(false);
    }

    private static void LandingPanel(SceneObject canvas, CutSceneController intro, string title, string text)
    {
        var panel = Backdrop(canvas, "landing", new Color(0f, 0f, 0f, 0.45f));
        panel.AddComponent<PanelGroup>();
        var card = Pinned(panel, "card", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720f, 330f), new Color(0.1f, 0.12f, 0.11f, 0.94f));
        Pinned(card, "stripe", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(720f, 8f), _go);
        var heading = Label(card, title, 40f);
        // The insets leave a strip 64 high for the title: 330 of card height less 36 above and 230
        // below.
        heading.GetComponent<UiRect>()!.Stretch(40f, 36f, 40f, 230f);
        var body = Label(card, text, 24f);
        // The button below takes 32 + 72 = 104 from the card's lower edge, so the inset of 110
        // keeps the text 6 clear of it.
        body.GetComponent<UiRect>()!.Stretch(48f, 110f, 48f, 110f);
        body.GetComponent<Text>()!.Color = new Color(0.85f, 0.87f, 0.84f);
        // Continue runs the same handler as the skip control, so a change to SkipButton affects
        // both.
        Button(card, "continue", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(260f, 72f), _go, "CONTINUE", 30f, intro.SkipButton);
        panel.SetActive(false);
    }

    private static SceneObject Action(SceneObject canvas, string name, string caption, Color color, Action press)
    {
        var button = Button(canvas, name, _corner, _corner, _action, _actionSize, color, caption, 34f, press);
        button.SetActive(false);
        return button;
    }

    private static SceneObject Button(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Color color, string caption, float fontSize, Action press)
    {
        var button = Pinned(parent, name, anchor, pivot, position, size, color);
        button.AddComponent<Button>().OnClick.AddListener(press);
        Label(button, caption, fontSize);
        return button;
    }

    private static SceneObject Pinned(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Color color)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<UiRect>().Pin(anchor, pivot, position, size);
        obj.AddComponent<Image>().Color = color;
        return obj;
    }

    // A plain block of colour over the whole window (a widget without a rect fills its parent).
    private static SceneObject Backdrop(SceneObject parent, string name, Color color)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<Image>().Color = color;
        return obj;
    }

    private static SceneObject Label(SceneObject parent, string caption, float fontSize)
    {
        var obj = new SceneObject("caption", parent);
        // The rect is added even when left at its defaults, because LandingPanel fetches it with
        // GetComponent to stretch the text and would fail on null.
        obj.AddComponent<UiRect>();
        var text = obj.AddComponent<Text>();
        (text.Content, text.FontSize, text.Alignment) = (caption, fontSize, TextAlignment.MiddleCenter);
        return obj;
    }
}
