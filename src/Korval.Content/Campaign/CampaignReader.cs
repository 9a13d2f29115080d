/*
 * Turns the parsed JSON root into missions and their layouts, going from file to mission to level.
 * JsonRecord enforces the field names and kinds, while the checks here cover emptiness and counts.
 * The first problem throws with its place in the file, so no partly read campaign is returned.
 */
using System.Text.Json;
using Korval.Game.Campaign;

namespace Korval.Content.Campaign;

/// <summary>Reads the missions of a parsed campaign file and checks the level count the scene holds.</summary>
internal static class CampaignReader
{
    private static readonly string[] _fileFields = ["missions"];
    private static readonly string[] _missionFields = ["name", "description", "levels"];

    public static CampaignData Read(JsonElement root, string fileName, int expectedLevelCount)
    {
        var file = DataPlace.File(fileName);
        var record = JsonRecord.Read(root, file, _fileFields);
        var elements = record.List("missions");
        if (elements.Count == 0)
            throw record.Fail("missions", "must hold at least one mission");
        // Both arrays are filled at the same index, which keeps Layouts[m] paired with
        // Missions[m].
        var missions = new Mission[elements.Count];
        var layouts = new IReadOnlyList<LevelLayoutHint>[elements.Count];
        for (var m = 0; m < elements.Count; m++)
            (missions[m], layouts[m]) = ReadMission(elements[m], file, m, expectedLevelCount);
        return new CampaignData(missions, layouts);
    }

    private static (Mission, LevelLayoutHint[]) ReadMission(JsonElement element, DataPlace file, int m, int expectedLevelCount)
    {
        var record = JsonRecord.Read(element, file.Mission(m), _missionFields);
        var mission = new Mission { name = record.Text("name"), description = record.Text("description") };
        // Only the name is checked: an empty description passes, and so does a name of spaces.
        if (mission.name.Length == 0)
            throw record.Fail("name", "must not be empty");
        var elements = record.List("levels");
        // Later missions skip this check, so they may hold any number of levels, even none.
        if (m == 0)
            CheckPlayedLevelCount(record, elements.Count, expectedLevelCount);
        mission.Levels = new Level[elements.Count];
        var layouts = new LevelLayoutHint[elements.Count];
        for (var l = 0; l < elements.Count; l++)
            (mission.Levels[l], layouts[l]) = LevelReader.Read(elements[l], file.Level(m, l));
        return (mission, layouts);
    }

    // Mission 0 is the one played; the gameplay scene has one level binding per record.
    private static void CheckPlayedLevelCount(JsonRecord record, int count, int expectedLevelCount)
    {
        // CampaignLoader.Parse requires an expected count of at least 1, so zero levels would fail
        // the next test as well; this one gives the plainer message.
        if (count == 0)
            throw record.Fail("levels", "must hold at least one level");
        if (count != expectedLevelCount)
            throw record.Fail("levels", $"must hold the scene's {expectedLevelCount} levels (has {count})");
    }
}
