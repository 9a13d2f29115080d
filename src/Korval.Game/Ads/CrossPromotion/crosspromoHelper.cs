#pragma warning disable IDE1006
using Korval.Engine.Core;

namespace Korval.Game.Ads.CrossPromotion;

/// <summary>
/// What the icon buttons and panels of the whole process share: the promoted games, fetched
/// once, and one rotation counter, so each component takes the game after the one the last
/// component took.
/// </summary>
public static class crosspromoHelper
{
    /// <summary>Game seconds between rotations.</summary>
    public const float swipedelay = 7f;

    [ProcessWide] private static inappmodel[]? _allapps;
    [ProcessWide] private static int _counter;

    /// <summary>The promoted games, or null before a list arrived.</summary>
    public static inappmodel[]? allapps
    {
        get => _allapps;
        set => _allapps = value;
    }

    /// <summary>The rotation position.</summary>
    public static int counter => _counter;

    /// <summary>Base address of the cross-promotion server, from the build settings.</summary>
    public static string Api => AdsConfig.Settings.CrossPromoServer;

    /// <summary>Moves the rotation on by one.</summary>
    public static void Next() => _counter++;

    /// <summary>The rotation position within the list.</summary>
    public static int Index() => _counter % _allapps!.Length;

    /// <summary>The game at the rotation position; the rotation moves on.</summary>
    public static inappmodel Model()
    {
        var model = _allapps![Index()];
        Next();
        return model;
    }
}
