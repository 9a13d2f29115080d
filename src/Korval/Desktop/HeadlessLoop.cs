using Korval.Engine.Audio;

namespace Korval.Desktop;

/// <summary>Runs the game without a window for a number of frames at 60 frames a second.</summary>
internal static class HeadlessLoop
{
    public static int Run(DesktopSession session, string scene, int frames, WavWriter? recording)
    {
        var audio = session.Runtime.GetSystem<AudioSystem>();
        if (recording is not null) audio.UseOutput(AudioOutputs.Silent(recording));
        var ran = 0;
        try
        {
            session.Runtime.LoadSceneNow(scene);
            for (; ran < frames && !session.Device.QuitRequested; ran++)
            {
                session.Runtime.Frame(1.0 / 60.0);
                session.NoteSaveTrouble();
            }
        }
        finally
        {
            // Closes the recording, if there is one.
            audio.UseOutput(new SilentOutput());
        }
        Console.WriteLine($"ran {ran} frames of '{scene}' without a window");
        return 0;
    }
}
