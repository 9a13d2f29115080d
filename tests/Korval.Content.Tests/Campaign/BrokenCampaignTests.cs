/*
 * Pins the exact error text the campaign loader gives for bad data, so that whoever edits the JSON
 * is told the file, the place and the field. Most cases take one valid two-level document, swap a
 * short piece of its text for a broken one and parse the result; the others pass a small document
 * of their own. A message starts with the file name, then the mission or level where one applies,
 * then the complaint. Because whole messages are compared, rewording one in the loader means
 * changing the cases here.
 */
using Korval.Content.Campaign;

namespace Korval.Content.Tests.Campaign;

public sealed class BrokenCampaignTests
{
    /// <summary>
    /// Parse gets the JSON as text, so this name serves only as the prefix expected in the
    /// messages.
    /// </summary>
    private const string FileName = "test.json";

    // Two levels; level 1 carries values found nowhere else, so each case can break one of them.
    private const string Valid = """
        {
          "missions": [
            {
              "name": "Test run",
              "description": "Two levels",
              "levels": [
                {
                  "objective": "First",
                  "reward": 10,
                  "target": 2,
                  "isSniperLevel": false,
                  "layout": { "terrain": "desert", "weather": "none", "driving": false, "soldiers": 2, "runOvers": 0 }
                },
                {
                  "objective": "Second",
                  "reward": 20,
                  "target": 3,
                  "isSniperLevel": true,
                  "layout": { "terrain": "snow", "weather": "rain", "driving": false, "soldiers": 4, "runOvers": 0 }
                }
              ]
            }
          ]
        }
        """;

    /// <summary>
    /// The other tests rest on this one: if the fixture were invalid by itself, a broken case could
    /// fail for a reason it did not plant.
    /// </summary>
    [Fact]
    public void The_fixture_itself_loads()
    {
        var campaign = CampaignLoader.Parse(Valid, FileName, 2);

        var level = campaign.Missions[0].Levels[1];
        Assert.Equal(("Second", 20, 3, true), (level.getObjective(), level.getReward(), level.getTarget(), level.isSniperLevel));
        // The expected layout is a new object, so this relies on LevelLayoutHint comparing by
        // value.
        Assert.Equal(new LevelLayoutHint(TerrainKind.Snow, WeatherKind.Rain, false, 4, 0), campaign.Layouts[0][1]);
    }

    [Theory]
    [InlineData("\"reward\": 20", "\"reward\": -5", "level 1: field \"reward\" must be >= 0 (was -5)")]
    [InlineData("\"target\": 3", "\"target\": -1", "level 1: field \"target\" must be >= 0 (was -1)")]
    [InlineData("\"objective\": \"Second\",", "", "level 1: field \"objective\" is missing")]
    [InlineData("\"objective\": \"Second\"", "\"objective\": \"\"", "level 1: field \"objective\" must not be empty")]
    [InlineData("\"reward\": 20", "\"reward\": 20, \"colour\": 1", "level 1: unknown field \"colour\"")]
    [InlineData("\"reward\": 20", "\"reward\": 20, \"reward\": 30", "level 1: field \"reward\" appears twice")]
    [InlineData("\"reward\": 20", "\"reward\": \"20\"", "level 1: field \"reward\" must be a whole number (was \"20\")")]
    [InlineData("\"reward\": 20", "\"reward\": 2.5", "level 1: field \"reward\" must be a whole number (was 2.5)")]
    [InlineData("\"isSniperLevel\": true", "\"isSniperLevel\": 1", "level 1: field \"isSniperLevel\" must be true or false (was 1)")]
    [InlineData("\"terrain\": \"snow\"", "\"terrain\": \"lava\"", "level 1: field \"layout.terrain\" must be one of desert, green, snow, town (was \"lava\")")]
    [InlineData("\"weather\": \"rain\", ", "", "level 1: field \"layout.weather\" is missing")]
    [InlineData("\"soldiers\": 4", "\"soldiers\": 4, \"fog\": true", "level 1: unknown field \"layout.fog\"")]
    [InlineData("\"soldiers\": 4", "\"soldiers\": 1", "level 1: field \"layout.soldiers\" must be >= target (was 1, target 3)")]
    [InlineData("\"description\": \"Two levels\"", "\"description\": 2", "mission 0: field \"description\" must be a string (was 2)")]
    [InlineData("\"soldiers\": 4", "\"soldiers\": 100000", "level 1: field \"layout.soldiers\" must be <= 200 (was 100000)")]
    [InlineData("\"soldiers\": 2, \"runOvers\": 0", "\"soldiers\": 2, \"runOvers\": 201", "level 0: field \"layout.runOvers\" must be <= 200 (was 201)")]
    [InlineData("\"target\": 3", "\"target\": 5000", "level 1: field \"target\" must be <= 1000 (was 5000)")]
    [InlineData("\"objective\": \"Second\"", "\"objective\": \"\\ud800\"", "level 1: field \"objective\" must be valid Unicode text (was \"\\ud800\")")]
    [InlineData("\"terrain\": \"snow\"", "\"terrain\": \"\\udc00\"", "level 1: field \"layout.terrain\" must be valid Unicode text (was \"\\udc00\")")]
    [InlineData("\"reward\": 20", "\"reward\": 20, \"\\ud800\": 1", "level 1: a field name in \"\" is not valid Unicode text (\"\\ud800\": 1)")]
    [InlineData("\"soldiers\": 4", "\"soldiers\": 4, \"\\ud800\": 1", "level 1: a field name in \"layout\" is not valid Unicode text (\"\\ud800\": 1)")]
    public void A_broken_level_names_the_file_the_level_and_the_field(string find, string replace, string expected)
    {
        // Replace does nothing when the text is not found, so this catches a case that no longer
        // matches the fixture.
        Assert.Contains(find, Valid);

        // Replace changes every match, so the text to find must occur in one place or the error
        // could come from another level.
        var error = Assert.Throws<CampaignDataException>(() => CampaignLoader.Parse(Valid.Replace(find, replace), FileName, 2));

        Assert.Equal($"{FileName}: {expected}", error.Message);
    }

    /// <summary>
    /// Level 0 has target 2 and level 1 has target 3. Two soldiers on a driving level 0 are refused
    /// because 2 is not below 2. The sniper case also leaves runOvers at 0, which breaks the
    /// driving rule too, so it shows that the sniper rule is reported first.
    /// </summary>
    [Theory]
    // a driving level must be won by its run-overs alone
    [InlineData("\"driving\": false, \"soldiers\": 2, \"runOvers\": 0", "\"driving\": true, \"soldiers\": 1, \"runOvers\": 0",
        "level 0: field \"layout.runOvers\" must be >= 1 on a driving level (was 0)")]
    [InlineData("\"driving\": false, \"soldiers\": 2, \"runOvers\": 0", "\"driving\": true, \"soldiers\": 2, \"runOvers\": 3",
        "level 0: field \"layout.soldiers\" must be < target on a driving level (was 2, target 2)")]
    [InlineData("\"driving\": false, \"soldiers\": 4", "\"driving\": true, \"soldiers\": 1",
        "level 1: field \"layout.driving\" must be false on a sniper level")]
    [InlineData("\"soldiers\": 2, \"runOvers\": 0", "\"soldiers\": 2, \"runOvers\": 2",
        "level 0: field \"layout.runOvers\" must be 0 unless driving (was 2)")]
    public void Layout_rules_tie_driving_to_run_overs_and_soldiers_to_the_target(string find, string replace, string expected)
    {
        Assert.Contains(find, Valid);

        var error = Assert.Throws<CampaignDataException>(() => CampaignLoader.Parse(Valid.Replace(find, replace), FileName, 2));

        Assert.Equal($"{FileName}: {expected}", error.Message);
    }

    [Theory]
    [InlineData("""{ "missions": [] }""", 1, "field \"missions\" must hold at least one mission")]
    [InlineData("""{ "missions": [ { "name": "M", "description": "", "levels": [] } ] }""", 1, "mission 0: field \"levels\" must hold at least one level")]
    [InlineData("""{ "missions": [ { "name": "M", "description": "" } ] }""", 1, "mission 0: field \"levels\" is missing")]
    [InlineData("""{ "missions": [ 7 ] }""", 1, "mission 0: must be an object (was 7)")]
    [InlineData("""[]""", 1, "must be an object (was [])")]
    [InlineData("{\n  \"missions\": [\n    { \"name\": \"M\",, }\n  ]\n}", 1, "malformed JSON at line 3, position 19")]
    [InlineData("{ \"missions\": [ ]", 1, "malformed JSON at line 1, position 18")]
    public void A_broken_file_names_the_file_and_the_place(string json, int expectedLevelCount, string expected)
    {
        var error = Assert.Throws<CampaignDataException>(() => CampaignLoader.Parse(json, FileName, expectedLevelCount));

        Assert.Equal($"{FileName}: {expected}", error.Message);
    }

    /// <summary>
    /// The fixture has two levels, so a scene with fewer and a scene with more are both refused.
    /// The count must match exactly.
    /// </summary>
    [Theory]
    [InlineData(1, "mission 0: field \"levels\" must hold the scene's 1 levels (has 2)")]
    [InlineData(15, "mission 0: field \"levels\" must hold the scene's 15 levels (has 2)")]
    public void The_played_mission_must_match_the_scene_level_count(int expectedLevelCount, string expected)
    {
        var error = Assert.Throws<CampaignDataException>(() => CampaignLoader.Parse(Valid, FileName, expectedLevelCount));

        Assert.Equal($"{FileName}: {expected}", error.Message);
    }

    [Fact]
    public void Levels_of_a_later_mission_are_named_with_their_mission()
    {
        // This mission has one level where the scene expects two, yet the error expected is the
        // missing reward. Keep the objective in place, or that field may be named instead.
        var second = """{ "name": "Later", "description": "", "levels": [ { "objective": "x" } ] }""";
        // Matches the closing brackets by indentation and line feeds to slip a second mission into
        // the array.
        var json = Valid.Replace("      ]\n    }\n  ]", "      ]\n    },\n" + second + "\n  ]");
        // Fails here if the brackets were not found, for instance after a change of indentation or
        // line endings in the fixture.
        Assert.NotEqual(Valid, json);

        var error = Assert.Throws<CampaignDataException>(() => CampaignLoader.Parse(json, FileName, 2));

        // A level of a later mission carries its mission number, whereas one in mission 0 is
        // reported as plain "level 1".
        Assert.Equal($"{FileName}: mission 1: level 0: field \"reward\" is missing", error.Message);
    }
}
