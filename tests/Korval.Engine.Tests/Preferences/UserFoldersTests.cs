using Korval.Engine.Preferences;

namespace Korval.Engine.Tests.Preferences;

public sealed class UserFoldersTests
{
    /// <summary>
    /// Each row gives the folder kind, whether to act as Windows, the XDG value and the expected
    /// path. An XDG value that is missing, blank or relative falls back to the default under HOME.
    /// Path.Combine builds the expected paths so that separators match the machine running the
    /// test.
    /// </summary>
    public static TheoryData<string, bool, string?, string> Cases => new()
    {
        { "data", false, "/xdg/data", Path.Combine("/xdg/data", "korval") },
        { "data", false, null, Path.Combine("/home/ana", ".local/share", "korval") },
        { "data", false, "relative/data", Path.Combine("/home/ana", ".local/share", "korval") },
        { "data", false, " ", Path.Combine("/home/ana", ".local/share", "korval") },
        { "state", false, "/xdg/state", Path.Combine("/xdg/state", "korval") },
        { "state", false, null, Path.Combine("/home/ana", ".local/state", "korval") },
        { "config", false, "/xdg/config", Path.Combine("/xdg/config", "korval") },
        { "config", false, null, Path.Combine("/home/ana", ".config", "korval") },
        { "data", true, null, Path.Combine(@"C:\Users\ana\AppData\Roaming", "Korval") },
        { "state", true, null, Path.Combine(@"C:\Users\ana\AppData\Local", "Korval") },
        { "config", true, null, Path.Combine(@"C:\Users\ana\AppData\Roaming", "Korval") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Folders_follow_the_platform_conventions(string folder, bool windows, string? xdgValue, string expected)
    {
        // Only the XDG variable of the folder under test gets the row's value. Code that read the
        // wrong one would see null and return the fallback.
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = "/home/ana",
            ["APPDATA"] = @"C:\Users\ana\AppData\Roaming",
            ["LOCALAPPDATA"] = @"C:\Users\ana\AppData\Local",
            ["XDG_DATA_HOME"] = folder == "data" ? xdgValue : null,
            ["XDG_STATE_HOME"] = folder == "state" ? xdgValue : null,
            ["XDG_CONFIG_HOME"] = folder == "config" ? xdgValue : null,
        };
        // An unknown name gives null, just as an unset variable would.
        Func<string, string?> variable = name => environment.GetValueOrDefault(name);

        var actual = folder switch
        {
            "data" => UserFolders.Data(variable, windows),
            "state" => UserFolders.State(variable, windows),
            _ => UserFolders.Config(variable, windows),
        };

        Assert.Equal(expected, actual);
    }
}
