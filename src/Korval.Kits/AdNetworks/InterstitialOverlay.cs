using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.UI;

namespace Korval.Kits.AdNetworks;

/// <summary>An interstitial card: its close button appears after a short countdown.</summary>
public sealed class InterstitialOverlay : FullScreenAdOverlay
{
    /// <summary>Real seconds before the card may be closed.</summary>
    public const float CloseDelaySeconds = 3f;

    private Action? _closed;
    private Text _countdown = null!;
    private int _shownSeconds = -1;

    /// <summary>Real seconds left before the close button appears.</summary>
    public float SecondsLeft { get; private set; } = CloseDelaySeconds;

    /// <summary>Whether the countdown is over and the close button is up.</summary>
    public bool CanClose => SecondsLeft <= 0f;

    /// <summary>The close button (inactive during the countdown).</summary>
    public Button CloseButton { get; private set; } = null!;

    /// <summary>Closes the card once the countdown is over; before that it does nothing.</summary>
    public override void Close()
    {
        if (!CanClose || IsClosed) return;
        Dismiss();
        _closed?.Invoke();
    }

    internal static InterstitialOverlay Open(string network, Action? closed)
    {
        var overlay = Build<InterstitialOverlay>(network, null);
        overlay._closed = closed;
        var card = overlay.CardObject;
        OverlayWidgets.Label(card, "Body", "Sponsored", 40f, new Vector2(0f, -40f), new Vector2(600f, 80f));
        overlay._countdown = OverlayWidgets.Label(card, "Countdown", "", 20f, new Vector2(0f, 60f), new Vector2(600f, 32f));
        overlay.CloseButton = OverlayWidgets.Button(card, "Close", "Close", new Vector2(0f, 140f), overlay.Close);
        overlay.CloseButton.SceneObject.SetActive(false);
        overlay.ShowCountdown();
        return overlay;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (CanClose) return;
        SecondsLeft = Math.Max(0f, SecondsLeft - Clock.UnscaledDeltaTime);
        ShowCountdown();
        if (CanClose) CloseButton.SceneObject.SetActive(true);
    }

    private void ShowCountdown()
    {
        var seconds = (int)MathF.Ceiling(SecondsLeft);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _countdown.Content = seconds > 0 ? $"You can close this ad in {seconds}" : "";
    }
}
