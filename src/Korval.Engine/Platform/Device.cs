namespace Korval.Engine.Platform;

/// <summary>Device services for game code.</summary>
public static class Device
{
    private static IDevice Current => Runtime.Require().Device;

    /// <summary>The package identifier from the build settings.</summary>
    public static string PackageIdentifier => Current.PackageIdentifier;

    /// <summary>The product name from the build settings.</summary>
    public static string ProductName => Current.ProductName;

    /// <summary>A short vibration.</summary>
    public static void Vibrate() => Current.Vibrate();

    /// <summary>Opens an http or https address; anything else is refused and logged.</summary>
    public static bool OpenAddress(string address)
    {
        if (Current.OpenAddress(address)) return true;
        Logging.Log.Warning("refused to open an address that is not http or https");
        return false;
    }

    /// <summary>Shares a text.</summary>
    public static void Share(string text) => Current.Share(text);

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit() => Current.Quit();
}
