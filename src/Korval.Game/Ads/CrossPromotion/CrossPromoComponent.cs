#pragma warning disable IDE1006
using Korval.Engine.Core;
using Korval.Engine.Logging;
using Korval.Engine.Platform;
using Korval.Engine.Rendering;
using Korval.Engine.UI;

namespace Korval.Game.Ads.CrossPromotion;

/// <summary>
/// What the cross-promotion components share: their children shown or hidden together,
/// closing, the tap that opens a game's store page, and requests to the server and for
/// pictures, whose results arrive back on the engine loop in Update.
/// </summary>
public abstract class CrossPromoComponent : Behaviour
{
    private readonly MainThreadInbox _inbox = new();
    private readonly HashSet<Texture> _fetched = new(ReferenceEqualityComparer.Instance);

    /// <summary>Opens the store page of the game on display; nothing before one is shown or when it has no package.</summary>
    public abstract void BannerClick();

    /// <summary>Destroys the component's object.</summary>
    public void close() => SceneObject.Destroy(SceneObject);

    /// <summary>Shows or hides every direct child.</summary>
    public void setKids(bool status)
    {
        var children = Transform;
        for (var i = 0; i < children.ChildCount; i++) children.GetChild(i).SceneObject.SetActive(status);
    }

    /// <inheritdoc />
    protected override void Update() => _inbox.Drain();

    /// <summary>Opens the store page of <paramref name="package"/> unless it is empty.</summary>
    protected static void OpenStorePage(string? package)
    {
        if (!string.IsNullOrEmpty(package)) Device.OpenAddress(StoreAddress.DetailsPage(package));
    }

    /// <summary>
    /// Asks the server for <paramref name="path"/> followed by this app's package identifier;
    /// <paramref name="replied"/> gets the reply. With no server set nothing is requested (false),
    /// and a failed request is only logged, leaving the component as it is.
    /// </summary>
    protected bool Request(string path, Action<string> replied)
    {
        var server = crosspromoHelper.Api;
        if (!WebAddress.IsSafe(server))
        {
            Log.Debug("cross-promotion is off: no server address is set");
            return false;
        }
        var address = server + path + Device.PackageIdentifier;
        Fetch(timeout => WebFetch.GetTextAsync(address, timeout), replied);
        return true;
    }

    /// <summary>
    /// Fetches the picture at <paramref name="address"/> and hands <paramref name="loaded"/> a
    /// sprite of all of it, or null when there is none. Only http and https addresses are fetched.
    /// The picture is scaled down to the size <paramref name="shownOn"/> takes on the screen (or
    /// to <see cref="UnknownDisplaySize"/> before it is laid out) before it becomes a texture.
    /// </summary>
    protected void LoadPicture(string address, Image? shownOn, Action<Sprite?> loaded)
    {
        if (!WebAddress.IsSafe(address))
        {
            loaded(null);
            return;
        }
        var fit = DisplaySize(shownOn);
        Fetch(timeout => WebFetch.GetPictureAsync(address, timeout, fit), texture => loaded(new Sprite(texture)), () => loaded(null));
    }

    /// <summary>The box a picture is fitted into when the image it goes on has no size yet.</summary>
    public const int UnknownDisplaySize = 512;

    /// <summary>No picture is kept larger than this a side, whatever the screen.</summary>
    public const int MaxDisplaySize = 1024;

    private static (int Width, int Height) DisplaySize(Image? image)
    {
        var rect = image?.ScreenRect ?? default;
        if (rect.Width < 1f || rect.Height < 1f) return (UnknownDisplaySize, UnknownDisplaySize);
        return (Math.Min(MaxDisplaySize, (int)MathF.Ceiling(rect.Width)), Math.Min(MaxDisplaySize, (int)MathF.Ceiling(rect.Height)));
    }

    /// <summary>Puts <paramref name="sprite"/> on <paramref name="image"/>, retiring the picture it replaces when this component fetched it.</summary>
    protected void Show(Image image, Sprite sprite)
    {
        if (image.Sprite is { } old && old != sprite && _fetched.Remove(old.Texture)) old.Texture.Retire();
        image.Sprite = sprite;
        _fetched.Add(sprite.Texture);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // The pictures go with the component: their GPU copies are let go now, not at the next scene change.
        foreach (var texture in _fetched) texture.Retire();
        _fetched.Clear();
    }

    private void Fetch<T>(Func<TimeSpan, Task<Fetched<T>>> request, Action<T> arrived, Action? failed = null) where T : class
    {
        var timeout = TimeSpan.FromSeconds(AdsConfig.Settings.CrossPromoTimeoutSeconds);
        var inbox = _inbox;
        _ = Task.Run(async () =>
        {
            var result = await request(timeout).ConfigureAwait(false);
            inbox.Post(() =>
            {
                if (result.Value is not null)
                {
                    arrived(result.Value);
                    return;
                }
                Log.Warning($"cross-promotion request failed: {result.Failure}");
                failed?.Invoke();
            });
        });
    }
}
