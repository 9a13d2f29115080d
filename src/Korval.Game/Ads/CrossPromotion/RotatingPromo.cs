#pragma warning disable IDE1006
using System.Collections;
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.Scheduling;
using Korval.Engine.UI;

namespace Korval.Game.Ads.CrossPromotion;

/// <summary>
/// A button that cycles through the promoted games every <see cref="crosspromoHelper.swipedelay"/>
/// seconds, taking each from the shared rotation. The list is fetched by the first such
/// component that starts without one; later ones show a game at once.
/// </summary>
public abstract class RotatingPromo : CrossPromoComponent
{
    /// <summary>The tappable button; the image on its object shows the game.</summary>
    public Button? button;

    /// <summary>The game on display, or null before one is shown.</summary>
    public inappmodel? model { get; private set; }

    /// <inheritdoc />
    public override void BannerClick() => OpenStorePage(model?.Package);

    /// <summary>The address of the picture of <paramref name="game"/> this component shows.</summary>
    protected abstract string PictureOf(inappmodel game);

    /// <inheritdoc />
    protected override void Start()
    {
        setKids(false);
        if (crosspromoHelper.allapps is { Length: > 0 }) Begin();
        else Fetch();
    }

    private void Fetch()
    {
        Log.Debug("www called");
        Request("/inapp/", reply =>
        {
            var games = PromoReplies.List(reply);
            if (games is null)
            {
                Log.Warning("cross-promotion: the game list could not be read");
                return;
            }
            crosspromoHelper.allapps = games;
            if (games.Length > 0) Begin();
        });
    }

    private void Begin()
    {
        Take();
        StartRoutine(Rotate());
    }

    private IEnumerator Rotate()
    {
        // Another component's late reply may have replaced the list with an empty one.
        while (crosspromoHelper.allapps is { Length: > 0 })
        {
            Take();
            yield return Wait.Seconds(crosspromoHelper.swipedelay);
        }
    }

    private void Take()
    {
        var game = model = crosspromoHelper.Model();
        var image = button?.GetComponent<Image>();
        LoadPicture(PictureOf(game), image, sprite =>
        {
            // A slow picture of a game that has rotated away would put the wrong picture on
            // the button, whose tap opens the game now on display.
            if (game != model)
            {
                Log.Debug("cross-promotion: a picture arrived for a game no longer on display");
                return;
            }
            if (sprite is null) return;
            // Each picture replaces the last, whose texture is retired: hours of rotation hold one.
            if (image.IsLive()) Show(image, sprite);
            else sprite.Texture.Retire();
        });
        setKids(true);
    }
}
