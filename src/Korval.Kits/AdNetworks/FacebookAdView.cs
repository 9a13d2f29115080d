using Korval.Engine.Core;

namespace Korval.Kits.AdNetworks;

/// <summary>A Facebook banner: load it, show it as a strip at an edge of the screen, release it to take it away.</summary>
public sealed class FacebookAdView(string placementId, AdSize size, SceneObject boundObject) : FacebookAd(placementId, boundObject)
{
    private BannerStrip? _strip;

    /// <summary>The banner was put on screen and its impression counted.</summary>
    public event Action? ImpressionLogged;

    /// <summary>The player tapped the banner.</summary>
    public event Action? Clicked;

    /// <summary>The banner's size.</summary>
    public AdSize Size { get; } = size;

    /// <summary>Puts the loaded banner on screen at <paramref name="position"/>; false when it is not loaded, already up or released.</summary>
    public bool Show(AdPosition position)
    {
        if (IsReleased || _strip is not null || !Slot.Take()) return false;
        _strip = BannerStrip.Open(FacebookSdk.Current.Name, position, (float)Size, () => Raise(Clicked));
        Raise(ImpressionLogged);
        return true;
    }

    /// <inheritdoc />
    public override void Release()
    {
        base.Release();
        _strip?.Remove();
        _strip = null;
    }
}
