using Korval.Engine.Core;

namespace Korval.Kits.AdNetworks;

/// <summary>A Facebook interstitial: load it, then show it once as a closable card.</summary>
public sealed class FacebookInterstitialAd(string placementId, SceneObject boundObject) : FacebookAd(placementId, boundObject)
{
    /// <summary>Puts the loaded ad up; false when it is not loaded, already shown or released.</summary>
    public bool Show() => !IsReleased && FacebookSdk.Current.ShowCard(Slot);
}
