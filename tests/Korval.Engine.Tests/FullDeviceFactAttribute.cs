
namespace Korval.Engine.Tests;

/// <summary>
/// A fact that needs <c>/dev/full</c>, the device whose every write fails as if the disk were
/// full: the one honest way to make a file fail after it opened. Skipped where it is missing.
/// </summary>
public sealed class FullDeviceFactAttribute : FactAttribute
{
    public const string Path = "/dev/full";

    public FullDeviceFactAttribute()
    {
        if (!File.Exists(Path))
            Skip = $"{Path} is not available here";
    }
}
