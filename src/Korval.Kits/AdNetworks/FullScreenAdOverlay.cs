using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Engine.UI;

namespace Korval.Kits.AdNetworks;

/// <summary>
/// A full-screen ad: a dimmed screen that takes every touch, a card in the middle, and game
/// time stopped from the moment it opens until it is closed or removed. Its timers run in
/// real time, since game time stands still underneath. It holds the clock the way a phone
/// stops an app that an ad covers, and leaves the time scale alone, so a game that pauses
/// itself while the ad shows (its pause screen asks for an interstitial) is still paused when
/// the ad closes; stacked ads each hold the clock until they close.
/// </summary>
public abstract class FullScreenAdOverlay : Behaviour
{
    private Action? _gone;
    private bool _finished;

    /// <summary>Whether the ad was closed by the player.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>The card the subclass fills.</summary>
    internal SceneObject CardObject { get; private set; } = null!;

    /// <summary>Closes the ad if it may be closed now (see the subclasses).</summary>
    public abstract void Close();

    /// <summary>Builds the overlay's object, dimmed screen and card, and puts <typeparamref name="T"/> on it.</summary>
    internal static T Build<T>(string network, Action? gone) where T : FullScreenAdOverlay, new()
    {
        var root = OverlayWidgets.Root($"{network} ad", OverlayWidgets.FullScreenOrder);
        root.AddComponent<PanelGroup>();
        OverlayWidgets.Block(root, Color.Black.WithAlpha(0.8f));
        var card = OverlayWidgets.Place(root, "Card", OverlayWidgets.Centre, Vector2.Zero, new Vector2(640f, 400f));
        OverlayWidgets.Block(card, OverlayWidgets.Card);
        OverlayWidgets.Label(card, "Title", "Advertisement", 28f, new Vector2(0f, -140f), new Vector2(600f, 48f));
        var overlay = root.AddComponent<T>();
        overlay.CardObject = card;
        overlay._gone = gone;
        return overlay;
    }

    /// <inheritdoc />
    protected override void Awake() => Clock.Hold();

    /// <summary>Closes the ad: game time runs again and the overlay goes.</summary>
    protected void Dismiss()
    {
        if (IsClosed) return;
        IsClosed = true;
        Finish();
        SceneObject.Destroy(SceneObject);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        Finish();
        _gone?.Invoke();
    }

    private void Finish()
    {
        if (_finished) return;
        _finished = true;
        Clock.Release();
    }
}
