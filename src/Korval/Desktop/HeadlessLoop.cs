namespace Korval.Desktop;

/// <summary>Runs the game without a window for a number of frames at 60 frames a second.</summary>
internal static class HeadlessLoop
{
    public static int Run(DesktopSession session, string scene, int frames)
    {
        session.Runtime.LoadSceneNow(scene);
        var ran = 0;
        for (; ran < frames && !session.Device.QuitRequested; ran++)
        {
            session.Runtime.Frame(1.0 / 60.0);
            session.NoteSaveTrouble();
        }
        Console.WriteLine($"ran {ran} frames of '{scene}' without a window");
        return 0;
    }
}
