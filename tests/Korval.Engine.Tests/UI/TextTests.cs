/*
 * Checks where Text breaks its lines and where it puts each of them. One theory lays out a label
 * in a fixed box, runs a frame so that the draw list is filled, and compares the text commands
 * with the rows of Layouts, whose corners are flat x, y pairs in line order.
 */
using Korval.Engine.Hosting;
using Korval.Engine.UI;
using static Korval.Engine.Tests.UI.UiFixture;

namespace Korval.Engine.Tests.UI;

public sealed class TextTests
{
    // At size 10 the approximate metrics give 5.5 px a letter and 12 px a line; the box is 45 × 60 at (100, 100).
    public static TheoryData<string, TextAlignment, bool, string[], float[]> Layouts => new()
    {
        { "aaa bbb ccc", TextAlignment.UpperLeft, true, ["aaa bbb", "ccc"], [100, 100, 100, 112] },
        { "aaa bbb ccc", TextAlignment.MiddleCenter, true, ["aaa bbb", "ccc"], [103.25f, 118, 114.25f, 130] },
        { "aaa bbb ccc", TextAlignment.LowerRight, true, ["aaa bbb", "ccc"], [106.5f, 136, 128.5f, 148] },
        { "aaa bbb ccc", TextAlignment.UpperLeft, false, ["aaa bbb ccc"], [100, 100] },
        { "abcdefghijk\nx", TextAlignment.UpperLeft, true, ["abcdefgh", "ijk", "x"], [100, 100, 100, 112, 100, 124] },
        { "a\n\nb", TextAlignment.UpperRight, false, ["a", "b"], [139.5f, 100, 139.5f, 124] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Lines_break_and_align_in_the_box(string content, TextAlignment alignment, bool wrap, string[] lines, float[] corners)
    {
        using var host = new HeadlessHost();
        Text text = host.LoadScene(() =>
        {
            Text text = Add<Text>(Canvas(), "label", 100, 100, 45, 60);
            text.Content = content;
            text.FontSize = 10;
            text.Alignment = alignment;
            text.Wrap = wrap;
            return text;
        });

        host.Step();

        var commands = Commands(UiDrawKind.Text);
        // Eight letters take 44 px and fit the 45 px box, nine take 49.5 px, so a long word is cut
        // after the eighth. An empty line yields no command but still takes its 12 px, which puts
        // "b" at y = 124.
        Assert.Equal(lines, commands.Select(c => c.Characters.ToString()));
        // For MiddleCenter, "aaa bbb" is 38.5 px wide: x = 100 + (45 - 38.5) / 2 = 103.25, and y =
        // 100 + (60 - 24) / 2 = 118.
        Assert.Equal(corners, commands.SelectMany(c => new[] { c.Rect.X, c.Rect.Y }));
        // Each command refers to the very same content string, not to a copy per line.
        Assert.All(commands, c => Assert.Same(text.Content, c.Text));
    }
}
