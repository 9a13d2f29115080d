namespace Korval.Kits.AdNetworks;

/// <summary>How an ad shown by the engine's network ended.</summary>
public enum ShowResult
{
    /// <summary>It could not be shown (nothing was ready for the placement).</summary>
    Failed,

    /// <summary>The player closed it before its end.</summary>
    Skipped,

    /// <summary>It was watched to the end.</summary>
    Finished,
}
