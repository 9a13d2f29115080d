using System.Text.Json;
using Korval.Engine.Logging;

namespace Korval.Game.Ads.CrossPromotion;

/// <summary>
/// Decodes the server's replies and keeps only what is safe to use: a game whose package
/// identifier is not plain (letters, digits, dots, underscores) is dropped, since it would
/// end up inside a store address. Missing texts read as empty.
/// </summary>
internal static class PromoReplies
{
    /// <summary>The games of a "/inapp/" reply, or null when it cannot be decoded.</summary>
    public static inappmodel[]? List(string reply)
    {
        var root = Decode<Rootobj>("{\"apps\":" + reply + "}");
        if (root?.apps is null) return null;
        var games = new List<inappmodel>();
        foreach (var game in root.apps)
        {
            if (game is null) continue;
            game.Package ??= "";
            game.HeaderImage ??= "";
            game.icon ??= "";
            if (Usable(game.Package)) games.Add(game);
        }
        return [.. games];
    }

    /// <summary>The game of a "/scrapee/" reply, or null when it cannot be decoded or is not usable.</summary>
    public static AdModel? Splash(string reply)
    {
        var model = Decode<AdModel>(reply);
        if (model is null) return null;
        model.pakagenname ??= "";
        model.header ??= "";
        model.icon ??= "";
        model.name ??= "";
        return Usable(model.pakagenname) ? model : null;
    }

    private static bool Usable(string package)
    {
        if (package.Length == 0 || StoreAddress.IsPlainPackage(package)) return true;
        Log.Warning("cross-promotion: a game whose package identifier is not plain was skipped");
        return false;
    }

    private static T? Decode<T>(string json) where T : class
    {
        try { return JsonSerializer.Deserialize<T>(json); }
        catch (JsonException) { return null; }
    }
}
