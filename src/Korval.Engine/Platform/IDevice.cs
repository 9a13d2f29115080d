namespace Korval.Engine.Platform;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IDevice
{
    /// <summary>The package identifier from the build settings.</summary>
    string PackageIdentifier { get; }

    /// <summary>The product name from the build settings.</summary>
    string ProductName { get; }

    /// <summary>A short vibration (on the desktop: a camera shake and gamepad rumble).</summary>
    void Vibrate();

    /// <summary>Opens an http or https address in the platform's opener; anything else is refused (false).</summary>
    bool OpenAddress(string address);

    /// <summary>Shares a text (on the desktop: copied to the clipboard with a short notice).</summary>
    void Share(string text);

    /// <summary>Asks the program to end after this frame.</summary>
    void Quit();
}
