namespace Korval.Tests;

public sealed class ProgramOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = ProgramOptions.Parse(["--scene", "KorvalGame", "--level", "3", "--data-dir", "/tmp/k", "--screenshot", "a.png", "--frames", "30"], out var error);

        Assert.Null(error);
        // Compares the whole value, so a property that is not listed here must keep its default.
        Assert.Equal(new ProgramOptions { Scene = "KorvalGame", Level = 3, DataDir = "/tmp/k", Screenshot = "a.png", Frames = 30 }, o);
    }

    [Fact]
    public void The_version_and_a_sound_recording_are_asked_for_by_name()
    {
        Assert.Equal(new ProgramOptions { Version = true }, ProgramOptions.Parse(["--version"], out _));
        Assert.Equal(new ProgramOptions { RecordAudio = "/tmp/run.WAV", Headless = true, Frames = 60 }, ProgramOptions.Parse(["--record-audio", "/tmp/run.WAV", "--headless", "--frames", "60"], out _));
    }

    [Theory]
    [InlineData("unknown option '--fly'", "--fly")]
    [InlineData("--record-audio needs a value", "--record-audio")]
    [InlineData("--record-audio needs a file name ending in .wav", "--record-audio", "prefs.json")]
    [InlineData("--write-icon needs a file name ending in .png", "--write-icon", "korval.ico")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--frames needs a whole number of at least 1 (got '0')", "--frames", "0")]
    [InlineData("--level needs a whole number of at least 0 (got '-1')", "--level", "-1")]
    [InlineData("--frames needs a whole number of at least 1 (got '2x')", "--frames", "2x")]
    [InlineData("--headless needs --frames", "--headless")]
    [InlineData("--screenshot needs a window; leave out --headless", "--headless", "--frames", "3", "--screenshot", "x.png")]
    public void Bad_command_lines_are_refused_with_the_reason(string reason, params string[] args)
    {
        Assert.Null(ProgramOptions.Parse(args, out var error));
        Assert.Equal(reason, error);
    }
}
