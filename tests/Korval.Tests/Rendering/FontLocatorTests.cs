/*
 * Checks how a font path is picked from the answer of an external command, or from a folder and a
 * list of file names. Query accepts the printed path only when it is absolute, exists and ends in
 * ttf or otf, and gives null in the other cases. Each test case works in its own temp folder,
 * because xUnit builds a new instance per case and calls Dispose after it.
 */
using Korval.Rendering;

namespace Korval.Tests.Rendering;

// "echo" stands in for fc-match: it prints its argument as the answer.
public sealed class FontLocatorTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("korval-fonts-").FullName;

    [Fact]
    public void A_missing_fc_match_means_no_font_rather_than_a_crash() =>
        Assert.Null(FontLocator.Query("korval-no-such-fc-match", ["--format=%{file}", "sans-serif:style=Bold"]));

    [Fact]
    public void An_existing_ttf_file_named_by_the_command_is_the_answer()
    {
        var font = Touch("Sans-Bold.ttf");
        Assert.Equal(font, FontLocator.Query("echo", [font]));
    }

    [Theory]
    [InlineData("missing.ttf", false)]
    [InlineData("notes.txt", true)]
    [InlineData("collection.ttc", true)]
    public void Answers_that_are_not_an_existing_ttf_or_otf_are_refused(string name, bool create)
    {
        // The txt and ttc files really exist, so only their extension can refuse them, while
        // missing.ttf can fail only on existence.
        var path = create ? Touch(name) : Path.Combine(_folder, name);
        Assert.Null(FontLocator.Query("echo", [path]));
    }

    [Fact]
    public void A_relative_path_is_refused_so_the_working_folder_cannot_pick_the_font()
    {
        Touch("Sans-Bold.ttf");
        Assert.Null(FontLocator.Query("echo", [Path.GetRelativePath(Environment.CurrentDirectory, Path.Combine(_folder, "Sans-Bold.ttf"))]));
    }

    [Fact]
    public void Among_the_windows_faces_the_first_present_is_taken()
    {
        Assert.Null(FontLocator.FirstIn(_folder, FontLocator.WindowsBoldSans));
        var arial = Touch("arialbd.ttf");
        // With both files present, the order of the list decides.
        Touch("tahomabd.ttf");
        Assert.Equal(arial, FontLocator.FirstIn(_folder, FontLocator.WindowsBoldSans));
        Assert.Null(FontLocator.FirstIn("", FontLocator.WindowsBoldSans));
    }

    private string Touch(string name)
    {
        var path = Path.Combine(_folder, name);
        // One byte is enough, since the answer depends on the path and not on the content.
        File.WriteAllBytes(path, [0]);
        return path;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
