#pragma warning disable IDE1006
using Korval.Engine.Logging;
using Korval.Engine.UI;

namespace Korval.Game.Ads.CrossPromotion;

/// <summary>A one-shot card for one promoted game, fetched each time it starts.</summary>
public sealed class crossPromo_splashAd : CrossPromoComponent
{
    /// <summary>The tappable button; the image on its object shows the large picture.</summary>
    public Button? button;

    /// <summary>Shows the game's icon.</summary>
    public Image? Game_Icon;

    /// <summary>Shows the game's name.</summary>
    public Text? Game_Name;

    /// <summary>The game on the card, or null before the reply arrived.</summary>
    public AdModel? model { get; private set; }

    /// <inheritdoc />
    public override void BannerClick() => OpenStorePage(model?.pakagenname);

    /// <inheritdoc />
    protected override void Start()
    {
        setKids(false);
        var requested = Request("/scrapee/", reply =>
        {
            var game = PromoReplies.Splash(reply);
            if (game is null)
            {
                Log.Warning("cross-promotion: the splash game could not be read or is not usable");
                return;
            }
            model = game;
            ShowPictures(game);
            setKids(true);
        });
        // The address without this app's package identifier, which stays out of the log.
        if (requested) Log.Debug($"{crosspromoHelper.Api}/scrapee/ requested for this app");
    }

    // In order: the large picture, then the icon, then the name.
    private void ShowPictures(AdModel game) => LoadPicture(game.header, button?.GetComponent<Image>(), header =>
    {
        if (header is not null && button?.GetComponent<Image>() is { } image) Show(image, header);
        LoadPicture(game.icon, Game_Icon, icon =>
        {
            if (icon is not null && Game_Icon is not null) Show(Game_Icon, icon);
            if (Game_Name is not null) Game_Name.Content = game.name;
        });
    });
}
