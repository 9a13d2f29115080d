namespace Korval.Desktop;

/// <summary>Runs the game without a window for a number of frames at 60 frames a second.</summary>
internal static class HeadlessLoop
{
    public static int Run(DesktopSession session, string scene, int frames)
    {
        session.Runtime.LoadSceneNow(scene);
        for (var i = 0; i < frames && !session.Device.QuitRequested; i++)
            session.Runtime.Frame(1.0 / 60.0);
        Console.WriteLine($"ran {frames} frames of '{scene}' without a window");
        return 0;
    }
}
