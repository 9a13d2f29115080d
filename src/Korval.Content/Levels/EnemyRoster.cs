namespace Korval.Content.Levels;

/// <summary>
/// Decides how a level's soldiers behave. The campaign gets harder as it goes: more of them
/// hunt the player down once alerted and more patrol instead of standing guard. Sniper levels
/// keep every soldier on his waypoints, since the sniper cannot move away from hunters. Who
/// starts the level alerted is decided once the soldiers have their places.
/// </summary>
internal static class EnemyRoster
{
    /// <summary>How many soldiers of a sniper level stand guard in his sight instead of walking rounds.</summary>
    public const int SniperGuards = 2;

    public static EnemyRole[] For(int level, int soldiers, bool sniper)
    {
        var followers = sniper ? 0 : Share(soldiers, 0.06f + 0.02f * level);
        // A sniper's targets, but for a pair of guards, walk rounds that take them in and out of his sight.
        var walkers = sniper ? Math.Max(soldiers - SniperGuards, 0) : Share(soldiers, 0.34f + 0.02f * level);
        var roles = new EnemyRole[soldiers];
        for (var k = 0; k < soldiers; k++)
        {
            var alert = Spread(k, followers, soldiers) ? PostAlertBehaviour.Follower : PostAlertBehaviour.Waypoints;
            // Walkers are spread from the other end, so walkers and followers mix.
            var start = Spread(soldiers - 1 - k, walkers, soldiers) ? PreAlertBehaviour.Walker : PreAlertBehaviour.Idle;
            roles[k] = new EnemyRole(start, alert, false);
        }
        return roles;
    }

    /// <summary>The detection volume grows with the level, so later soldiers notice the player sooner.</summary>
    public static System.Numerics.Vector3 DetectionSize(int level)
    {
        var across = 12f + 1.5f * level;
        return new(across, 5f, across);
    }

    private static int Share(int soldiers, float fraction) => (int)MathF.Round(soldiers * Math.Clamp(fraction, 0f, 0.75f), MidpointRounding.AwayFromZero);

    // Whether soldier k is one of the count picked evenly from n.
    private static bool Spread(int k, int count, int n) => (k + 1) * count / n > k * count / n;
}
