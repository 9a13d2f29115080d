namespace Korval.Kits.AdNetworks;

/// <summary>What a playing video tells its network.</summary>
/// <param name="Completed">The video played to its end (before the player closes it).</param>
/// <param name="Closed">The player closed it; true when it had played to its end.</param>
/// <param name="Gone">Its overlay went away, closed or not.</param>
internal sealed record VideoCallbacks(Action? Completed = null, Action<bool>? Closed = null, Action? Gone = null);
