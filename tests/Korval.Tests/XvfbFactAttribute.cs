namespace Korval.Tests;

/// <summary>A test that needs xvfb-run itself (not just a display); it reports itself skipped where xvfb-run is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (ChildProcess.FindOnPath("xvfb-run") is null) Skip = "xvfb-run is not installed on this machine";
    }
}
