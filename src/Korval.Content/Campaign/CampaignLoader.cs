using System.Text.Json;

namespace Korval.Content.Campaign;

// The campaign file, Campaign/campaign.json, embedded in this assembly. Comments (// and /* */)
// are allowed; trailing commas are not. Every field below is required, no other field is
// accepted, and none may appear twice.
//
// {
//   "missions": [                      at least one; the game plays mission 0
//     {
//       "name": "...",                 mission title, not empty
//       "description": "...",          text under the title
//       "levels": [                    play order; mission 0 holds exactly the scene's level count
//         {
//           "objective": "...",        objective text, not empty
//           "reward": 100,             cash per completion, >= 0
//           "target": 3,               kills that complete the level, >= 0
//           "isSniperLevel": false,    no movement joystick, sniper rifle handed out
//           "layout": {
//             "terrain": "desert",     desert | green | snow | town
//             "weather": "none",       none | rain | snow | sand
//             "driving": false,        won by running over targets with the buggy
//             "soldiers": 4,           enemy soldiers placed: >= target, or < target when driving
//             "runOvers": 0            run-over targets placed: >= 1 when driving, else 0
//           }
//         }
//       ]
//     }
//   ]
// }

/// <summary>
/// Loads the campaign's missions and level layouts from the JSON campaign file and rejects a
/// broken file with a <see cref="CampaignDataException"/> that names the file, the level and the
/// field, because play indexes these records directly and never repairs them.
/// </summary>
public static class CampaignLoader
{
    /// <summary>The name the embedded campaign file goes by in errors.</summary>
    public const string FileName = "campaign.json";

    private const string ResourceName = "Korval.Content.Campaign." + FileName;

    private static readonly JsonDocumentOptions _options = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Loads the embedded campaign file; mission 0 must hold <paramref name="expectedLevelCount"/> levels.</summary>
    public static CampaignData Load(int expectedLevelCount)
    {
        using var stream = typeof(CampaignLoader).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new CampaignDataException($"{FileName}: not embedded as {ResourceName}");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd(), FileName, expectedLevelCount);
    }

    /// <summary>
    /// Reads campaign JSON named <paramref name="fileName"/> in errors; mission 0 must hold
    /// <paramref name="expectedLevelCount"/> levels, one per level of the gameplay scene.
    /// </summary>
    public static CampaignData Parse(string json, string fileName, int expectedLevelCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(expectedLevelCount, 1);
        using var document = ParseDocument(json, fileName);
        return CampaignReader.Read(document.RootElement, fileName, expectedLevelCount);
    }

    private static JsonDocument ParseDocument(string json, string fileName)
    {
        try
        {
            return JsonDocument.Parse(json, _options);
        }
        catch (JsonException e)
        {
            var where = $"line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}";
            throw new CampaignDataException($"{fileName}: malformed JSON at {where}", e);
        }
    }
}
