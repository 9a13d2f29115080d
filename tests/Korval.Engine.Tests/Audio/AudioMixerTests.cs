/*
 * Exercises the mixer by playing tiny clips, pulling a chosen number of stereo frames through the
 * fixture's Mix helper and comparing the numbers. Every call to Mix moves the playing voices on,
 * so the order and size of the calls decide which samples are heard. Play returns a handle that
 * later calls use to stop or adjust the voice, or -1 when no voice can be had. Changes to a
 * sounding voice glide over GainRampFrames, so tests of a new level mix past that many frames
 * first.
 */
using Korval.Engine.Audio;
using static Korval.Engine.Tests.Audio.MixerFixture;

namespace Korval.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Hard left has a gain of exactly 1 on the left channel, so left output can be compared with
    /// clip values directly.
    /// </summary>
    private const float Left = -1f;

    [Fact]
    public void Overlapping_one_shots_add_sample_by_sample_and_end_in_silence()
    {
        var mixer = new AudioMixer();
        mixer.Play(Clip(0.1f, 0.2f, 0.3f, 0.4f), 1f, Left);
        Mix(mixer, 2);
        mixer.Play(Clip(0.2f, 0.2f, 0.2f, 0.2f), 0.5f, Left);

        var (left, right) = Mix(mixer, 6);

        // The first clip is two frames in when the second joins at half volume: 0.3 + 0.1, 0.4 +
        // 0.1, then 0.1 twice from the second alone, then silence.
        AssertClose([0.4f, 0.5f, 0.1f, 0.1f, 0f, 0f], left);
        Assert.All(right, sample => Assert.Equal(0f, sample, 1e-6f));
    }

    /// <summary>
    /// The loop is five samples long, so these sizes make the wrap fall at changing places in the
    /// buffer, and 7 wraps inside a single buffer.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    public void A_loop_wraps_without_a_gap_whatever_the_buffer_size(int bufferFrames)
    {
        float[] samples = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f];
        var mixer = new AudioMixer();
        mixer.Play(Clip(samples), 1f, Left, loop: true);

        var heard = new List<float>();
        while (heard.Count < 23) heard.AddRange(Mix(mixer, bufferFrames).Left);

        for (int i = 0; i < heard.Count; i++) Assert.Equal(samples[i % samples.Length], heard[i], 1e-6f);
    }

    [Fact]
    public void Stop_silences_a_loop_at_once()
    {
        var mixer = new AudioMixer();
        int voice = mixer.Play(Constant(0.5f, 100), 1f, loop: true);
        Mix(mixer, 10);

        // Stopping takes no glide: the very next frame must already be zero.
        mixer.Stop(voice);

        Assert.False(mixer.IsPlaying(voice));
        Assert.All(Mix(mixer, 10).Left, sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void StopAll_silences_every_voice()
    {
        var mixer = new AudioMixer();
        int loop = mixer.Play(Constant(0.2f, 10), 1f, loop: true);
        int shot = mixer.Play(Constant(0.2f, 10), 1f);

        mixer.StopAll();

        Assert.False(mixer.IsPlaying(loop) || mixer.IsPlaying(shot));
        Assert.All(Mix(mixer, 10).Left, sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_sound_that_reused_its_voice()
    {
        // With a single voice, the second sound has to take over the slot of the first. Mixing 4
        // frames of a 2-frame clip makes sure that slot is free.
        var mixer = new AudioMixer(voiceCount: 1);
        int old = mixer.Play(Constant(0.3f, 2), 1f, Left);
        Mix(mixer, 4);
        int current = mixer.Play(Constant(0.3f, 50), 1f, Left, loop: true);

        mixer.Stop(old);
        mixer.SetVolume(old, 0f);
        mixer.SetPan(old, 1f);
        // Neither 0 nor the refusal value -1 may act on a voice, so a caller can pass on a failed
        // Play result without checking it.
        mixer.Stop(0);
        mixer.Stop(-1);

        Assert.False(mixer.IsPlaying(old));
        Assert.True(mixer.IsPlaying(current));
        // Mixing beyond the ramp matters, because a volume or pan change that had leaked through
        // would show only gradually.
        Assert.All(Mix(mixer, AudioMixer.GainRampFrames + 8).Left, sample => Assert.Equal(0.3f, sample, 1e-6f));
    }

    [Fact]
    public void A_full_pool_steals_the_oldest_one_shot_and_never_a_loop()
    {
        var mixer = new AudioMixer(voiceCount: 3);
        var clip = Constant(0.1f, 1000);
        // The loop is the oldest voice of all, so choosing by age alone would steal it.
        int loop = mixer.Play(clip, 1f, loop: true);
        int oldest = mixer.Play(clip, 1f);
        int newer = mixer.Play(clip, 1f);

        int stealer = mixer.Play(clip, 1f);

        Assert.True(mixer.IsPlaying(stealer));
        Assert.False(mixer.IsPlaying(oldest));
        Assert.True(mixer.IsPlaying(loop) && mixer.IsPlaying(newer));
    }

    [Fact]
    public void A_pool_of_loops_refuses_a_new_sound()
    {
        var mixer = new AudioMixer(voiceCount: 2);
        var clip = Constant(0.1f, 10);
        int first = mixer.Play(clip, 1f, loop: true);
        int second = mixer.Play(clip, 1f, loop: true);

        // With nothing it may steal, Play reports -1 and leaves both loops running.
        Assert.Equal(-1, mixer.Play(clip, 1f));
        Assert.True(mixer.IsPlaying(first) && mixer.IsPlaying(second));
    }

    /// <summary>
    /// The gains are the cosine and sine of (pan + 1) * pi / 4, so their squares sum to 1. Pan 0.5
    /// gives an angle of 3 * pi / 8, hence 0.383 on the left and 0.924 on the right.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0f, 0.70710677f, 0.70710677f)]
    [InlineData(0.5f, 0.38268343f, 0.9238795f)]
    public void Pan_shares_energy_between_channels_at_constant_power(float pan, float leftGain, float rightGain)
    {
        var mixer = new AudioMixer();
        mixer.Play(Constant(0.5f, 4), 1f, pan);

        var (left, right) = Mix(mixer, 1);

        Assert.Equal(0.5f * leftGain, left[0], 1e-5f);
        Assert.Equal(0.5f * rightGain, right[0], 1e-5f);
    }

    [Fact]
    public void A_bus_volume_scales_its_sounds_playing_and_new_and_leaves_the_other_bus()
    {
        var mixer = new AudioMixer();
        mixer.Play(Constant(0.2f, 2000), 1f, Left, loop: true, bus: AudioBus.Music);
        // The voice must already be sounding, so that the bus change is heard as a glide from the
        // old level.
        Mix(mixer, 3);

        mixer.SetBusVolume(AudioBus.Music, 0.25f);
        var glided = Mix(mixer, AudioMixer.GainRampFrames + 4).Left;
        // A sound started after the change begins at the bus level without a glide: 0.4 * 0.25 =
        // 0.1 in its first frame, on top of the loop's 0.2 * 0.25 = 0.05.
        mixer.Play(Constant(0.4f, 100), 1f, Left, bus: AudioBus.Music);
        var withShot = Mix(mixer, 1).Left[0];
        // Played without naming a bus, so it keeps its full 0.4 while the music stays scaled.
        mixer.Play(Constant(0.4f, 100), 1f, Left);
        var withEffect = Mix(mixer, 1).Left[0];

        Assert.InRange(glided[0], 0.19f, 0.2f);
        Assert.Equal(0.05f, glided[^1], 1e-5f);
        Assert.Equal(0.05f + 0.1f, withShot, 1e-5f);
        Assert.Equal(0.05f + 0.1f + 0.4f, withEffect, 1e-5f);
    }

    [Fact]
    public void A_volume_change_glides_down_without_a_jump()
    {
        var mixer = new AudioMixer();
        int voice = mixer.Play(Constant(0.5f, 10), 1f, Left, loop: true);
        Mix(mixer, 3);

        mixer.SetVolume(voice, 0f);
        var left = Mix(mixer, AudioMixer.GainRampFrames + 10).Left;

        Assert.InRange(left[0], 0.49f, 0.5f);
        // Both halves are needed: the level may not rise again on its way down, and no single step
        // may be large enough to be heard as a click.
        for (int i = 1; i < left.Length; i++) Assert.True(left[i] <= left[i - 1] && left[i - 1] - left[i] < 0.01f);
        Assert.Equal(0f, left[^1], 1e-6f);
    }

    /// <summary>
    /// The read position moves by clipRate / 44100 * pitch samples per frame: 0.5, 2 and 1 for
    /// these rows. Past the last sample the clip interpolates towards silence, which is why the
    /// first row ends 0.4, 0.2, 0.
    /// </summary>
    [Theory]
    [InlineData(22050, 1f, new[] { 0f, 0.05f, 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f, 0.2f, 0f })]
    [InlineData(44100, 2f, new[] { 0f, 0.2f, 0.4f, 0f, 0f })]
    [InlineData(88200, 0.5f, new[] { 0f, 0.1f, 0.2f, 0.3f, 0.4f, 0f })]
    public void Clips_are_resampled_and_pitched_by_linear_interpolation(int clipRate, float pitch, float[] expected)
    {
        var mixer = new AudioMixer(44100);
        int voice = mixer.Play(new AudioClip("ramp", [0f, 0.1f, 0.2f, 0.3f, 0.4f], clipRate), 1f, Left);
        mixer.SetPitch(voice, pitch);

        AssertClose(expected, Mix(mixer, expected.Length).Left);
        Assert.False(mixer.IsPlaying(voice));
    }

    [Fact]
    public void Master_volume_scales_the_mix_and_loud_sums_stay_in_range()
    {
        var mixer = new AudioMixer { MasterVolume = 2f };
        mixer.Play(Constant(0.2f, 4), 1f, Left);
        // At 0.2 * 2 the sum is still under the limiter's knee, so it comes through unchanged.
        Assert.Equal(0.4f, Mix(mixer, 1).Left[0], 1e-6f);

        // Four clips at 0.9 and the one still playing add up to 7.6 after the master volume, far
        // over full scale, so the limiter has to bring the result back under 1.
        for (int i = 0; i < 4; i++) mixer.Play(Constant(0.9f, 4), 1f, Left);
        float loud = Mix(mixer, 1).Left[0];

        Assert.InRange(loud, SoftLimiter.Knee, 1f);
    }

    [Fact]
    public void Nonsense_volume_and_pan_never_reach_the_output()
    {
        var mixer = new AudioMixer();
        int voice = mixer.Play(Constant(0.5f, 400), float.NaN, float.PositiveInfinity);
        mixer.Play(Constant(0.5f, 400), 1f, float.NaN);
        mixer.SetVolume(voice, float.PositiveInfinity);
        mixer.SetPitch(voice, float.NaN);

        var (left, right) = Mix(mixer, 300);

        Assert.All(left.Concat(right), sample => Assert.True(float.IsFinite(sample)));
        // Only the second sound is left to hear, at the centre gain: a NaN pan counts as centre,
        // and the voice with the nonsense volume adds nothing.
        Assert.Equal(0.5f * 0.70710677f, left[^1], 1e-5f);
    }

    [Fact]
    public void Advance_moves_sounds_on_silently()
    {
        var mixer = new AudioMixer();
        int shot = mixer.Play(Constant(0.1f, 100), 1f);
        mixer.Play(Clip(0.1f, 0.2f, 0.3f), 1f, Left, loop: true);

        mixer.Advance(98);
        // After 98 frames the loop of three is at index 98 % 3 = 2, which is 0.3, and the shot
        // still has two frames left, heard at the centre gain.
        Assert.Equal(0.3f + 0.1f * 0.70710677f, Mix(mixer, 1).Left[0], 1e-5f);
        Assert.True(mixer.IsPlaying(shot));
        mixer.Advance(1);

        Assert.False(mixer.IsPlaying(shot));
        // One mixed and one advanced frame bring the total to 100: the shot has run out and the
        // loop is at index 100 % 3 = 1.
        Assert.Equal(0.2f, Mix(mixer, 1).Left[0], 1e-6f);
    }
}
