namespace Korval.Game.Ads;

/// <summary>How the screen is turned, as the banner records it when its ad arrives.</summary>
public enum ScreenOrientation
{
    /// <summary>Taller than wide.</summary>
    Portrait,

    /// <summary>At least as wide as tall.</summary>
    Landscape,
}
