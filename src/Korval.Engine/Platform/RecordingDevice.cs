namespace Korval.Engine.Platform;

/// <summary>A device that records what the game asked of it, for tests and headless runs.</summary>
public sealed class RecordingDevice : IDevice
{
    /// <inheritdoc />
    public string PackageIdentifier { get; init; } = "com.korval.game";

    /// <inheritdoc />
    public string ProductName { get; init; } = "Korval";

    /// <summary>How many times the game vibrated.</summary>
    public int Vibrations { get; private set; }

    /// <summary>Addresses opened (safe ones only).</summary>
    public List<string> OpenedAddresses { get; } = [];

    /// <summary>Addresses refused as unsafe.</summary>
    public List<string> RefusedAddresses { get; } = [];

    /// <summary>Texts shared.</summary>
    public List<string> SharedTexts { get; } = [];

    /// <summary>Whether the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <inheritdoc />
    public void Vibrate() => Vibrations++;

    /// <inheritdoc />
    public bool OpenAddress(string address)
    {
        var safe = WebAddress.IsSafe(address);
        (safe ? OpenedAddresses : RefusedAddresses).Add(address);
        return safe;
    }

    /// <inheritdoc />
    public void Share(string text) => SharedTexts.Add(text);

    /// <inheritdoc />
    public void Quit() => QuitRequested = true;
}
