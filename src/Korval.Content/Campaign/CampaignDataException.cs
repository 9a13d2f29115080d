namespace Korval.Content.Campaign;

/// <summary>
/// The campaign data is broken. The message names the file and, where it can, the mission,
/// the level and the field, so an author can go straight to the faulty record.
/// </summary>
public sealed class CampaignDataException : Exception
{
    public CampaignDataException(string message)
        : base(message)
    {
    }

    public CampaignDataException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
