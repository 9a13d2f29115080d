/*
 * Checks both outcomes of ProgramOptions.Parse: an options value with a null error, or null
 * options with a message giving the reason.
 */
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

    /// <summary>
    /// The last case passes --frames 3 so that --headless has what it needs and only the clash with
    /// --screenshot is left to report.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fly'", "--fly")]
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
