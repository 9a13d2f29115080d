using Korval.Engine.Core;

namespace Korval.Kits.AdNetworks;

/// <summary>
/// What the Facebook ad objects share: a placement, the scene object the ad is bound to, one
/// load, and release. A released ad tells nothing more, not even the answer of a load it had
/// started.
/// </summary>
public abstract class FacebookAd
{
    private protected FacebookAd(string placementId, SceneObject boundObject)
    {
        PlacementId = placementId;
        BoundObject = boundObject;
        Slot = new AdSlot(FacebookSdk.Current);
    }

    /// <summary>The load came back with an ad.</summary>
    public event Action? Loaded;

    /// <summary>The load came back without one; the text says why.</summary>
    public event Action<string>? LoadFailed;

    /// <summary>The placement the ad is for.</summary>
    public string PlacementId { get; }

    /// <summary>The object the ad was bound to when it was made.</summary>
    public SceneObject BoundObject { get; }

    /// <summary>Whether <see cref="Release"/> has run.</summary>
    public bool IsReleased { get; private set; }

    internal AdSlot Slot { get; }

    /// <summary>Fetches the ad; an ad already loaded or on its way is not fetched again.</summary>
    public void Load()
    {
        if (IsReleased) return;
        if (!FacebookSdk.Current.IsInitialized)
        {
            LoadFailed?.Invoke("the network is not initialised");
            return;
        }
        Slot.Load(filled =>
        {
            if (filled) Raise(Loaded);
            else LoadFailed?.Invoke("no fill");
        });
    }

    /// <summary>Lets the ad go; it shows nothing and tells nothing from now on.</summary>
    public virtual void Release()
    {
        IsReleased = true;
        Slot.Clear();
    }

    /// <summary>Delivers <paramref name="notification"/> unless the ad was released.</summary>
    private protected void Raise(Action? notification)
    {
        if (!IsReleased) notification?.Invoke();
    }
}
