#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.Input;
using Korval.Engine.Logging;
using Korval.Kits.AdNetworks;

namespace Korval.Game.Ads;

/// <summary>
/// The banner itself, on the banner object: it loads a Facebook banner when it starts, puts
/// it at the bottom of the screen when it arrives, and releases it when the object goes.
/// </summary>
public sealed class FB_Banner : Behaviour
{
    /// <summary>The banner ad, from the first frame on.</summary>
    public FacebookAdView? adView { get; private set; }

    /// <summary>Where the banner is put; bottom once loading starts.</summary>
    public AdPosition currentAdViewPosition { get; private set; }

    /// <summary>The screen's orientation when the ad arrived.</summary>
    public ScreenOrientation currentScreenOrientation { get; private set; }

    /// <summary>Whether the ad has arrived and is on screen.</summary>
    public bool showingad { get; private set; }

    /// <summary>Does nothing: the banner is hidden by destroying its object.</summary>
    public void HideBanner() { }

    /// <inheritdoc />
    protected override void Awake() => SceneObject.KeepAcrossScenes(SceneObject);

    /// <inheritdoc />
    protected override void Start()
    {
        // A loading screen can ask for the banner before any ads controller has started the
        // network; starting it again is harmless.
        FacebookSdk.Current.Initialize();
        var view = new FacebookAdView(AdsConfig.FacebookAdID_Banner, AdSize.BannerHeight50, SceneObject);
        adView = view;
        currentAdViewPosition = AdPosition.Bottom;
        view.Loaded += () =>
        {
            currentScreenOrientation = Inputs.ScreenWidth >= Inputs.ScreenHeight ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;
            view.Show(currentAdViewPosition);
            showingad = true;
            BannerController.showingbanner = true;
        };
        view.LoadFailed += error =>
        {
            Log.Debug("Banner failed to load with error: " + error);
            BannerController.showingbanner = false;
        };
        view.ImpressionLogged += () => Log.Debug("Banner logged impression.");
        view.Clicked += () => Log.Debug("Banner clicked.");
        view.Load();
    }

    // Released whether or not it arrived: a view still loading would otherwise put itself
    // on screen after its object is gone, with nothing left to take it down.
    /// <inheritdoc />
    protected override void OnDestroy() => adView?.Release();
}
