using Korval.Engine.Audio;

namespace Korval.Desktop;

/// <summary>Opens the recording <c>--record-audio</c> asks for and picks the output without a sound card.</summary>
internal static class AudioOutputs
{
    /// <summary>
    /// The WAV file for <paramref name="path"/> at the mixer's rate, null when none is asked for;
    /// a file that cannot be made gives null with the reason in <paramref name="error"/>.
    /// </summary>
    public static WavWriter? OpenRecording(string? path, out string? error)
    {
        error = null;
        if (path is null) return null;
        try
        {
            return new WavWriter(path, AudioClip.DefaultSampleRate);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"could not write the sound recording to {path}: {e.Message}";
            return null;
        }
    }

    /// <summary>The output with no sound card: the recording's when there is one, else plain silence.</summary>
    public static IAudioOutput Silent(WavWriter? recording) =>
        recording is null ? new SilentOutput() : new RecordingOutput(recording);
}
