#pragma warning disable IDE1006
using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.Logging;

namespace Korval.Game.Ads;

/// <summary>
/// Puts the banner up and takes it down, on the "BannerController" object, which lives for
/// the whole process. The banner object is made from <see cref="Banner"/>; its
/// <see cref="FB_Banner"/> loads the ad and sets <see cref="showingbanner"/> once it is up.
/// </summary>
public sealed class BannerController : Behaviour
{
    [ProcessWide] private static bool _showingBanner;
    [ProcessWide] private static BannerController? _instance;

    /// <summary>The banner template, carrying <see cref="FB_Banner"/>.</summary>
    public SceneObject? Banner;

    /// <summary>True while a banner ad is loaded and on screen.</summary>
    public static bool showingbanner
    {
        get => _showingBanner;
        set => _showingBanner = value;
    }

    /// <summary>The live banner object, or null (or destroyed) when there is none.</summary>
    public SceneObject? newBanner { get; private set; }

    /// <summary>Makes a banner object unless a live one exists (loading, shown or failed).</summary>
    public void showBanner()
    {
        if (newBanner is { IsDestroyed: false }) return;
        if (Banner is null)
        {
            Log.Error("BannerController has no Banner template");
            return;
        }
        newBanner = SceneObject.Instantiate(Banner, Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>Destroys the banner object, but only once its ad is up; a banner still loading stays.</summary>
    public void hideBanner()
    {
        if (!showingbanner) return;
        showingbanner = false;
        SceneObject.Destroy(newBanner);
    }

    /// <summary>
    /// The first controller to wake lives for the whole process; a copy placed in a later scene
    /// removes its own object, so banner requests never meet two controllers.
    /// </summary>
    protected override void Awake()
    {
        if (_instance.IsLive() && _instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _instance = this;
        SceneObject.KeepAcrossScenes(SceneObject);
    }
}
