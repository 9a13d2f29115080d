using System.Text.Json;
using Korval.Game.Campaign;

namespace Korval.Content.Campaign;

/// <summary>Reads one level record and its layout, holding them to the rules play relies on.</summary>
internal static class LevelReader
{
    private static readonly string[] _levelFields = ["objective", "reward", "target", "isSniperLevel", "layout"];
    private static readonly string[] _layoutFields = ["terrain", "weather", "driving", "soldiers", "runOvers"];

    /// <summary>The most soldiers, or run-over targets, one level may place; each is a whole character built at level load.</summary>
    public const int MaxPlaced = 200;

    /// <summary>The most kills a level may ask for.</summary>
    public const int MaxTarget = 1000;

    public static (Level Level, LevelLayoutHint Layout) Read(JsonElement element, DataPlace place)
    {
        var record = JsonRecord.Read(element, place, _levelFields);
        var level = new Level
        {
            objective = record.Text("objective"),
            reward = record.Count("reward"),
            target = record.Count("target", MaxTarget),
            isSniperLevel = record.Flag("isSniperLevel"),
        };
        if (level.objective.Length == 0)
            throw record.Fail("objective", "must not be empty");
        NotNegative(record, "reward", level.reward);
        return (level, ReadLayout(record.Record("layout", _layoutFields), level));
    }

    private static LevelLayoutHint ReadLayout(JsonRecord record, Level level)
    {
        var layout = new LevelLayoutHint(
            record.Kind<TerrainKind>("terrain"),
            record.Kind<WeatherKind>("weather"),
            record.Flag("driving"),
            record.Count("soldiers", MaxPlaced),
            record.Count("runOvers", MaxPlaced));
        if (layout.Driving)
            CheckDriving(record, layout, level);
        else
            CheckCombat(record, layout, level);
        return layout;
    }

    // Kills must never win a driving level, and a fatal hit with kills still owed fails it
    // rather than completing it; sniper levels lose the movement joystick, so nobody could drive.
    private static void CheckDriving(JsonRecord record, LevelLayoutHint layout, Level level)
    {
        if (level.isSniperLevel)
            throw record.Fail("driving", "must be false on a sniper level");
        if (layout.RunOvers < 1)
            throw record.Fail("runOvers", $"must be >= 1 on a driving level (was {layout.RunOvers})");
        if (layout.Soldiers >= level.target)
            throw record.Fail("soldiers", $"must be < target on a driving level (was {layout.Soldiers}, target {level.target})");
    }

    // A combat level must hold enough soldiers to reach its target, and no run-over targets,
    // since the detector that counts them would complete the level once none is left.
    private static void CheckCombat(JsonRecord record, LevelLayoutHint layout, Level level)
    {
        if (layout.RunOvers != 0)
            throw record.Fail("runOvers", $"must be 0 unless driving (was {layout.RunOvers})");
        if (layout.Soldiers < level.target)
            throw record.Fail("soldiers", $"must be >= target (was {layout.Soldiers}, target {level.target})");
    }

    private static void NotNegative(JsonRecord record, string field, int value)
    {
        if (value < 0)
            throw record.Fail(field, $"must be >= 0 (was {value})");
    }
}
