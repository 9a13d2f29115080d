using System.Diagnostics;
using Korval.Engine.Logging;
using Korval.Engine.Platform;

namespace Korval.Desktop;

/// <summary>
/// The device on a desktop: addresses go to the platform's opener as one argument (never a
/// shell), shared text goes to the clipboard, vibration becomes a short shake the renderer shows.
/// </summary>
public sealed class DesktopDevice(string packageIdentifier, string productName, Action<string> copyToClipboard) : IDevice
{
    /// <inheritdoc />
    public string PackageIdentifier { get; } = packageIdentifier;

    /// <summary>The program that opens addresses; the platform's own unless a test puts another here.</summary>
    internal string AddressOpener { get; init; } = Opener();

    /// <inheritdoc />
    public string ProductName { get; } = productName;

    private volatile bool _quitRequested;

    /// <summary>Whether the game (or a signal from the system) asked to end.</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>Real seconds of shake left from the last vibration.</summary>
    public float ShakeLeft { get; set; }

    /// <summary>A short notice to show (after a share), or null.</summary>
    public string? Notice { get; set; }

    /// <summary>How long <see cref="Notice"/> stays up, in real seconds.</summary>
    public float NoticeSeconds { get; private set; } = ShortNoticeSeconds;

    /// <summary>How long a notice stays up unless it says otherwise.</summary>
    public const float ShortNoticeSeconds = 2.5f;

    /// <summary>Shows <paramref name="text"/> at the bottom of the window for <paramref name="seconds"/>.</summary>
    public void ShowNotice(string text, float seconds = ShortNoticeSeconds)
    {
        Notice = text;
        NoticeSeconds = seconds;
    }

    /// <inheritdoc />
    public void Vibrate() => ShakeLeft = 0.25f;

    /// <inheritdoc />
    public bool OpenAddress(string address)
    {
        if (WebAddress.Normalise(address) is not { } normalised) return false;
        var start = new ProcessStartInfo(AddressOpener) { UseShellExecute = false };
        // The canonical form, as one argument: the opener sees exactly the address checked.
        start.ArgumentList.Add(normalised);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"could not start the address opener: {e.Message}");
            return false;
        }
    }

    /// <inheritdoc />
    public void Share(string text)
    {
        copyToClipboard(text);
        ShowNotice("Copied to the clipboard");
    }

    /// <inheritdoc />
    public void Quit() => _quitRequested = true;

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
