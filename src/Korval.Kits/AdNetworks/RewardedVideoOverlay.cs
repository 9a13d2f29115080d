using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Rendering;
using Korval.Engine.UI;

namespace Korval.Kits.AdNetworks;

/// <summary>
/// A rewarded video: a progress bar that fills in real time. Closing it before the end skips
/// it (no reward); once it has played through, its button reads "Close".
/// </summary>
public sealed class RewardedVideoOverlay : FullScreenAdOverlay
{
    /// <summary>Real seconds the video plays.</summary>
    public const float LengthSeconds = 15f;

    private VideoCallbacks _callbacks = new();
    private Image _bar = null!;
    private Text _buttonCaption = null!;

    /// <summary>Real seconds played.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Share of the video played, 0 to 1.</summary>
    public float Progress => Math.Min(1f, Elapsed / LengthSeconds);

    /// <summary>Whether the video has played to its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The skip button (the close button once the video is complete).</summary>
    public Button CloseButton { get; private set; } = null!;

    /// <summary>Closes the video; before its end that is a skip.</summary>
    public override void Close()
    {
        if (IsClosed) return;
        var finished = IsComplete;
        Dismiss();
        _callbacks.Closed?.Invoke(finished);
    }

    internal static RewardedVideoOverlay Open(string network, VideoCallbacks callbacks)
    {
        var overlay = Build<RewardedVideoOverlay>(network, callbacks.Gone);
        overlay._callbacks = callbacks;
        var card = overlay.CardObject;
        OverlayWidgets.Label(card, "Body", "Video ad", 40f, new Vector2(0f, -50f), new Vector2(600f, 80f));
        var track = OverlayWidgets.Place(card, "Track", OverlayWidgets.Centre, new Vector2(0f, 40f), new Vector2(560f, 20f));
        OverlayWidgets.Block(track, Color.FromHex(0xC8C8C8));
        overlay._bar = OverlayWidgets.Block(OverlayWidgets.Place(track, "Bar", OverlayWidgets.Centre, Vector2.Zero, new Vector2(560f, 20f)), OverlayWidgets.Accent);
        overlay._bar.FillMethod = FillMethod.Horizontal;
        overlay._bar.FillAmount = 0f;
        overlay.CloseButton = OverlayWidgets.Button(card, "Close", "Skip", new Vector2(0f, 140f), overlay.Close);
        overlay._buttonCaption = overlay.CloseButton.SceneObject.GetComponentInChildren<Text>()!;
        return overlay;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (IsComplete) return;
        Elapsed += Clock.UnscaledDeltaTime;
        _bar.FillAmount = Progress;
        if (Elapsed < LengthSeconds) return;
        IsComplete = true;
        _buttonCaption.Content = "Close";
        _callbacks.Completed?.Invoke();
    }
}
