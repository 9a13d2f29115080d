/*
 * Covers clips whose samples are produced on demand by a factory: it runs once even under
 * concurrent Prepare calls, and its failure reaches whoever reads the clip.
 */
using Korval.Engine.Audio;

namespace Korval.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_made_later_is_made_once_and_reads_as_the_clip_it_was_made_into()
    {
        var made = 0;
        var clip = AudioClip.Later(() =>
        {
            // Prepare is called from several threads, so a plain increment could lose a count and
            // hide a second run.
            Interlocked.Increment(ref made);
            return new AudioClip("beep", [0.5f, -0.5f, 0.25f], 22050);
        });
        // Read before Prepare, because readiness changes for good once the clip is made.
        var early = clip.IsReady;
        Parallel.For(0, 8, _ => clip.Prepare());

        Assert.False(early);
        Assert.Equal(1, made);
        Assert.Equal(("beep", 22050, 3), (clip.Name, clip.SampleRate, clip.Samples.Length));
        Assert.Equal([0.5f, -0.5f, 0.25f], clip.Samples);
        Assert.Equal(3f / 22050f, clip.Length);
        Assert.True(clip.IsReady);
    }

    [Fact]
    public void A_clip_that_could_not_be_made_says_why_where_it_is_read()
    {
        // Later itself does not throw; the factory's exception appears on reading Samples.
        var clip = AudioClip.Later(() => throw new InvalidOperationException("no oscillator"));

        Assert.Equal("no oscillator", Assert.Throws<InvalidOperationException>(() => clip.Samples).Message);
    }
}
