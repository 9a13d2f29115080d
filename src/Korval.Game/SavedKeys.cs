namespace Korval.Game;

/// <summary>
/// Every key the game keeps in the preferences store. The strings are the saved format itself:
/// they are case-sensitive and must never change, or existing saves lose their progress.
/// Flags are ints 0 and 1.
/// </summary>
public static class SavedKeys
{
    /// <summary>Int: 0-based number of the level to play next in mission 0.</summary>
    public const string SelectedLevel = "SelectedLevel";

    /// <summary>Int: unlock counter; levels 0 to TotalLevels - 1 may be played, never above the level count.</summary>
    public const string TotalLevels = "TotalLevels";

    /// <summary>Int: lock-overlay counter; the menu hides the first unLockLevels - 2 lock overlays.</summary>
    public const string UnLockLevels = "unLockLevels";

    /// <summary>Int: the player's cash.</summary>
    public const string TotalCash = "TotalCash";

    /// <summary>String: tutorial marker, written once as "NotDone" and never read.</summary>
    public const string Tutorial = "Tutorial";

    /// <summary>Float: aiming and look sensitivity.</summary>
    public const string SensAim = "SensAim";

    /// <summary>Int: sound-effects switch with inverted sense; 0 or absent is on, anything else off.</summary>
    public const string IsSoundOn = "IsSoundOn";

    /// <summary>Int: music switch with inverted sense; 0 or absent is on, anything else off.</summary>
    public const string IsMusicOn = "IsMusicOn";

    /// <summary>Int: 1 once the parachute intro has been seen, which allows skipping it.</summary>
    public const string Skip = "skip";

    /// <summary>Int: ownership flag of the MP5.</summary>
    public const string MP5 = "MP5";

    /// <summary>Int: ownership flag of the shotgun.</summary>
    public const string Shotgun = "Shotgun";

    /// <summary>Int: ownership flag of the M4 rifle.</summary>
    public const string M4Rifle = "M4Rifle";

    /// <summary>Int: ownership flag of the AK47.</summary>
    public const string AK47 = "AK47";

    /// <summary>Int: ownership flag of the sniper rifle.</summary>
    public const string SniperRifle = "SniperRifle";

    /// <summary>Int: ownership flag of the grenades.</summary>
    public const string Grenades = "Grenades";

    /// <summary>Int: when 1, every store gun counts as owned.</summary>
    public const string UnlockAllGuns = "UnlockAllGuns";

    /// <summary>Int: video-task counter of the rewarded-video panel.</summary>
    public const string AdsCounter = "AdsCounter";

    /// <summary>String: name of the entered buggy's first child, where the player steps out.</summary>
    public const string PositionName = "positionName";

    /// <summary>Int: 1 while the vehicle in use is the buggy.</summary>
    public const string Buggy = "buggy";

    /// <summary>Int: jeep-in-use flag; only ever cleared.</summary>
    public const string Jeep = "jeep";

    /// <summary>Int: 1 while the car is the controlled body.</summary>
    public const string CarSelected = "CarSelected";

    /// <summary>Int: 1 while the player on foot is the controlled body.</summary>
    public const string PlayerSelected = "PlayerSelected";

    /// <summary>Int: vehicle-kill marker.</summary>
    public const string EnimiHealthDead = "EnimiHealthDead";

    /// <summary>Int: kill hand-over value between enemy death and the run-over count.</summary>
    public const string DeadEnimies = "DeadEnimies";

    // Gun numbers of the rewarded videos: 1 MP5, 2 AK47, 3 M4 rifle, 4 shotgun, 5 sniper rifle.
    private static readonly string[] _rewardGuns =
        ["rewardgun1", "rewardgun2", "rewardgun3", "rewardgun4", "rewardgun5"];

    /// <summary>
    /// Int key "rewardgun1" to "rewardgun5": 1 once the rewarded video of gun 1 to 5 has granted the
    /// gun, which hides that gun's video button (a video asked for but never played leaves it).
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">When <paramref name="gun"/> is not 1 to 5.</exception>
    public static string RewardGun(int gun)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(gun, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(gun, _rewardGuns.Length);
        return _rewardGuns[gun - 1];
    }
}
