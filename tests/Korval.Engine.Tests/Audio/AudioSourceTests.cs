/*
 * Plays clips through scene components in a headless host, where sound has no device but still
 * takes its time. The first three tests judge by IsPlaying as the host advances in steps of 0.05
 * s; the last reads the audio system's mixer directly, without stepping the host, to hear level
 * and panning.
 */
using System.Numerics;
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.Hosting;

namespace Korval.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// Half a second at the default rate and a constant level, so lengths and loudness are easy to
    /// predict.
    /// </summary>
    private static readonly AudioClip HalfSecond = new("tone", Enumerable.Repeat(0.5f, AudioClip.DefaultSampleRate / 2).ToArray());

    [Fact]
    public void Without_a_sound_device_a_clip_plays_for_its_length_in_real_time_even_when_the_game_is_stopped()
    {
        using var host = new HeadlessHost { FrameLength = 0.05 };
        AudioSource source = host.LoadScene(() => new SceneObject("speaker").AddComponent<AudioSource>());
        source.Clip = HalfSecond;
        // Stops game time only. The clip must still end between 0.4 s and 0.6 s, so playback
        // cannot depend on scaled time.
        Clock.TimeScale = 0f;

        source.Play();
        host.Advance(0.4);
        Assert.True(source.IsPlaying);
        host.Advance(0.2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped_and_a_disabled_source_falls_silent()
    {
        using var host = new HeadlessHost { FrameLength = 0.05 };
        AudioSource source = host.LoadScene(() => new SceneObject("speaker").AddComponent<AudioSource>());
        source.Clip = HalfSecond;
        source.Loop = true;

        source.Play();
        // Two seconds is four times the clip's length, so only looping can keep it playing.
        host.Advance(2);
        Assert.True(source.IsPlaying);
        source.Enabled = false;
        // Checked with no frame in between: disabling silences the source immediately.
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Music_on_an_object_kept_across_scenes_plays_on_through_a_scene_load()
    {
        var build = new Engine.Scenes.BuildList().Add("Menu", () => { }).Add("Level", () => { });
        using var host = new HeadlessHost(build) { FrameLength = 0.05 };
        // A scene has to be loaded before the music object is made, so that the second load has
        // something to replace.
        host.LoadScene("Menu");
        var music = new SceneObject("music").AddComponent<AudioSource>();
        SceneObject.KeepAcrossScenes(music.SceneObject);
        music.Clip = HalfSecond;
        music.Loop = true;
        music.Play();

        host.LoadScene("Level");
        // Running on for two clip lengths shows that the source is still being served after the
        // load, not merely flagged as playing.
        host.Advance(1);

        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_sound_at_a_point_is_silent_beyond_its_range_and_panned_to_its_side_within_it()
    {
        using var host = new HeadlessHost();
        host.LoadScene(() => new SceneObject("ears").AddComponent<AudioListener>());
        var mixer = host.Runtime.GetSystem<AudioSystem>().Mixer;
        // Holds 256 stereo frames, left and right interleaved, so the last two entries are the
        // final frame's left and right.
        var buffer = new float[512];

        AudioSource.PlayAtPoint(HalfSecond, new Vector3(500, 0, 0), maxDistance: 60f);
        mixer.Mix(buffer);
        // Beyond maxDistance the sound must be exactly zero, not just faint.
        Assert.All(buffer, s => Assert.Equal(0f, s));

        AudioSource.PlayAtPoint(HalfSecond, new Vector3(1, 0, 0), maxDistance: 60f);
        mixer.Mix(buffer);
        Assert.True(buffer[^2] + buffer[^1] > 0.3f, "the near sound is heard");
        Assert.True(buffer[^2] < buffer[^1], "a sound on the right is louder on the right");
    }
}
