namespace Korval.Tests;

/// <summary>A test that needs a real window: it runs under xvfb-run (or an existing display) and reports itself skipped otherwise.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowRun.Launcher() is null) Skip = "no display and no xvfb-run on this machine";
    }
}
