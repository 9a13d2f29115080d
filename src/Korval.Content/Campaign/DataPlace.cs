namespace Korval.Content.Campaign;

/// <summary>
/// Where in the campaign file a record sits, so every error reads
/// <c>file: [mission m: ][level l: ]problem</c>. Mission 0 is the campaign, so its levels go
/// without the mission.
/// </summary>
internal sealed class DataPlace
{
    private readonly string _fileName;
    private readonly string _where;

    private DataPlace(string fileName, string where)
    {
        _fileName = fileName;
        _where = where;
    }

    public static DataPlace File(string fileName) => new(fileName, "");

    public DataPlace Mission(int mission) => new(_fileName, $"mission {mission}: ");

    public DataPlace Level(int mission, int level) =>
        new(_fileName, mission == 0 ? $"level {level}: " : $"mission {mission}: level {level}: ");

    public CampaignDataException Fail(string problem) => new($"{_fileName}: {_where}{problem}");

    public CampaignDataException Fail(string field, string problem) => Fail($"field \"{field}\" {problem}");
}
