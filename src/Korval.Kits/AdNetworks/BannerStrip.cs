using System.Numerics;
using Korval.Engine.Core;
using Korval.Engine.UI;

namespace Korval.Kits.AdNetworks;

/// <summary>A banner ad: a strip across one edge of the screen that answers taps and leaves the rest of the screen alone.</summary>
public sealed class BannerStrip : Behaviour
{
    private Action? _clicked;

    /// <summary>The edge the strip is on.</summary>
    public AdPosition Position { get; private set; }

    /// <summary>Height in reference pixels.</summary>
    public float Height { get; private set; }

    /// <summary>A tap on the strip.</summary>
    public void Click() => _clicked?.Invoke();

    internal static BannerStrip Open(string network, AdPosition position, float height, Action clicked)
    {
        var root = OverlayWidgets.Root($"{network} banner", OverlayWidgets.BannerOrder);
        var banner = root.AddComponent<BannerStrip>();
        banner._clicked = clicked;
        banner.Position = position;
        banner.Height = height;
        var edge = position == AdPosition.Top ? 0f : 1f;
        var strip = new SceneObject("Strip", root);
        var rect = strip.AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(0f, edge);
        rect.AnchorMax = new Vector2(1f, edge);
        rect.Pivot = new Vector2(0.5f, edge);
        rect.Size = new Vector2(0f, height);
        OverlayWidgets.Block(strip, OverlayWidgets.Card);
        strip.AddComponent<Button>().OnClick.AddListener(banner.Click);
        OverlayWidgets.Label(strip, "Caption", "Advertisement · your banner here", 20f, Vector2.Zero, new Vector2(600f, height));
        return banner;
    }

    internal void Remove() => SceneObject.Destroy(SceneObject);
}
