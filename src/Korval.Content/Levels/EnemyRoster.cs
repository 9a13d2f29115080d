namespace Korval.Content.Levels;

/// <summary>
/// Decides how a level's soldiers behave. The campaign gets harder as it goes: more of them
/// hunt the player down once alerted, more patrol instead of standing guard, and from level 5
/// on some start the level already alerted. Sniper levels keep most soldiers on their
/// waypoints, since the sniper cannot move away from hunters.
/// </summary>
internal static class EnemyRoster
{
    public static EnemyRole[] For(int level, int soldiers, bool sniper)
    {
        var followers = Share(soldiers, 0.08f + 0.05f * level);
        if (sniper) followers = Math.Min(followers, soldiers / 3);
        var walkers = Share(soldiers, 0.34f + 0.02f * level);
        var alerted = level < 4 ? 0 : 1 + (level - 4) / 4;
        var roles = new EnemyRole[soldiers];
        for (var k = 0; k < soldiers; k++)
        {
            var alert = Spread(k, followers, soldiers) ? PostAlertBehaviour.Follower : PostAlertBehaviour.Waypoints;
            // Walkers are spread from the other end, so walkers and followers mix.
            var start = Spread(soldiers - 1 - k, walkers, soldiers) ? PreAlertBehaviour.Walker : PreAlertBehaviour.Idle;
            roles[k] = new EnemyRole(start, alert, k >= soldiers - alerted);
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
