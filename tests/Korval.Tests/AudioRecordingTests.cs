using Korval.Content.Scenes;
using Korval.Desktop;
using Xunit.Abstractions;

namespace Korval.Tests;

public sealed class AudioRecordingTests(ITestOutputHelper output)
{
    // The mix for a frame is made at the end of it, so a sound played in a frame's update starts
    // at that frame's beginning: up to one frame before its cue's game time.
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void The_sound_check_leaves_a_recording_that_is_heard_never_clips_and_puts_the_soldier_on_his_side()
    {
        using var home = new TempFolder();
        var wav = home.File("check.wav");
        var frames = (int)Math.Ceiling(SoundCheckScene.Length * 60);
        using (var run = ProgramRun.Headless(home, frames, "--scene", SoundCheckScene.Name, "--record-audio", wav))
        {
            var code = run.Wait(TimeSpan.FromMinutes(2));
            Assert.True(code == 0, $"exit code {code}: {run.Output}");
        }

        var recording = WavFile.Read(wav);
        Assert.Equal(44100, recording.SampleRate);
        Assert.Equal(frames * Frame, recording.Seconds, 0.001);
        var before = recording.Measure(0, SoundCheckScene.BurstAt - Frame);
        var burst = recording.Measure(SoundCheckScene.BurstAt - Frame, SoundCheckScene.StepsAt - Frame);
        var steps = recording.Measure(SoundCheckScene.StepsAt - Frame, SoundCheckScene.EnemyShotAt - Frame);
        var enemy = recording.Measure(SoundCheckScene.EnemyShotAt - Frame, recording.Seconds);
        var whole = recording.Measure(0, recording.Seconds);
        output.WriteLine($"burst: {burst}\nfootsteps: {steps}\nenemy shot: {enemy}\nwhole: {whole}");

        Assert.Equal(0, before.Peak);
        // Each sound is plainly audible: louder than −40 dBFS on average over its stretch.
        Assert.All([burst, steps, enemy], level => Assert.True(Math.Max(level.RmsLeft, level.RmsRight) > 0.01, level.ToString()));
        // The player's own gun and feet sound in the middle.
        Assert.Equal(burst.RmsLeft, burst.RmsRight, 0.001);
        Assert.Equal(steps.RmsLeft, steps.RmsRight, 0.001);
        // The soldier stands to the right: his shot is at least 12 dB louder on the right.
        Assert.True(enemy.RmsRight > 4 * enemy.RmsLeft, enemy.ToString());
        // Nothing reaches full scale, and the loudest moment keeps a little headroom.
        Assert.Equal(0, whole.AtFullScale);
        Assert.True(whole.Peak < 0.99, whole.ToString());
    }

    [Fact]
    public void The_wav_writer_keeps_every_sample_and_holds_overs_at_full_scale()
    {
        using var home = new TempFolder();
        var path = home.File("run.wav");
        // More samples than one write buffer holds, so the file is written in several pieces.
        var samples = new float[2 * 5000];
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.01f) * (i % 2 == 0 ? 0.5f : -0.25f);
        (samples[0], samples[1], samples[2], samples[3]) = (1.7f, -3f, float.NaN, 1f);
        using (var writer = new WavWriter(path, 22050))
        {
            writer.Write(samples.AsSpan(0, 6000));
            writer.Write(samples.AsSpan(6000));
            Assert.Equal(5000, writer.Frames);
        }

        var file = WavFile.Read(path);
        Assert.Equal(22050, file.SampleRate);
        Assert.Equal(5000, file.Left.Length);
        Assert.Equal((1f, -1f, 0f, 1f), (file.Left[0], file.Right[0], file.Left[1], file.Right[1]));
        for (var i = 2; i < 5000; i++)
        {
            Assert.Equal(samples[2 * i], file.Left[i], 1e-4f);
            Assert.Equal(samples[2 * i + 1], file.Right[i], 1e-4f);
        }
    }
}
