/*
 * Checks the output that stands in for a sound device: given elapsed seconds, it moves the mixer's
 * voices on without producing sound, and only between Start and Dispose.
 */
using Korval.Engine.Audio;
using static Korval.Engine.Tests.Audio.MixerFixture;

namespace Korval.Engine.Tests.Audio;

public class SilentOutputTests
{
    [Fact]
    public void Short_frames_add_up_so_a_one_shot_ends_exactly_on_time()
    {
        var mixer = new AudioMixer();
        using var output = new SilentOutput(mixer.SampleRate);
        output.Start(mixer);
        int second = mixer.Play(Constant(0.5f, mixer.SampleRate), 1f);
        int loop = mixer.Play(Constant(0.5f, 10), 1f, loop: true);

        // A 64th of a second need not be a whole number of samples: at 44100 Hz it is 689.0625.
        // Dropping the fraction each time would lose 4 samples over 64 updates and leave the
        // one-shot playing.
        for (int frame = 0; frame < 63; frame++) output.Update(1f / 64f);
        Assert.True(mixer.IsPlaying(second));
        output.Update(1f / 64f);

        Assert.False(mixer.IsPlaying(second));
        Assert.True(mixer.IsPlaying(loop));
    }

    [Fact]
    public void Before_start_and_after_dispose_nothing_moves()
    {
        var mixer = new AudioMixer();
        var output = new SilentOutput();
        // Ten samples would be used up by either one-second update, so a voice still playing shows
        // that both were ignored.
        int voice = mixer.Play(Constant(0.5f, 10), 1f);

        output.Update(1f);
        output.Start(mixer);
        output.Dispose();
        output.Update(1f);

        Assert.True(mixer.IsPlaying(voice));
    }
}
