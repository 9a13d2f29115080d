/*
 * Checks the logger through its public face: the ring of recent entries, the console filter and
 * the log file. Tests of the ring alone use Quiet, which turns the console off and gives no file
 * path; file tests log into a temporary folder that Dispose clears away after the test. Those
 * tests read the file back with ReadLines, often while the logger still holds it open, so what
 * they see is what has been flushed so far. Failures to open or write the file are seen as
 * warnings in the ring.
 */
using Korval.Engine.Logging;

namespace Korval.Engine.Tests.Logging;

public sealed class LoggerTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // Lines given as characters are copied into the ring's slots, and one too long for a slot is
    // kept whole; the lines grow past a slot's width so the wrap reuses slots of both kinds.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ring_keeps_the_last_lines_oldest_first(bool asCharacters)
    {
        using var logger = Quiet(capacity: 3);
        for (var i = 1; i <= 5; i++)
        {
            // Frame is i and time is i * 0.5, which a double holds exactly, so the entries below
            // can be compared without a tolerance.
            if (asCharacters) logger.Write(LogLevel.Debug, Line(i).AsSpan(), i, i * 0.5);
            else logger.Write(LogLevel.Debug, Line(i), frame: i, time: i * 0.5);
        }

        Assert.Equal(
            [new LogEntry(LogLevel.Debug, Line(3), 3, 1.5), new LogEntry(LogLevel.Debug, Line(4), 4, 2.0), new LogEntry(LogLevel.Debug, Line(5), 5, 2.5)],
            logger.Entries);
    }

    [Fact]
    public void Entries_before_the_ring_fills_are_all_kept_in_order()
    {
        using var logger = Quiet(capacity: 4);
        logger.Write(LogLevel.Warning, "a");
        logger.Write(LogLevel.Error, "b");

        Assert.Equal(["a", "b"], logger.Entries.Select(entry => entry.Message));
    }

    [Fact]
    public void Contains_matches_level_and_fragment()
    {
        using var logger = Quiet(capacity: 4);
        logger.Write(LogLevel.Warning, "ammo crate missing");

        Assert.True(logger.Contains(LogLevel.Warning, "crate"));
        Assert.False(logger.Contains(LogLevel.Error, "crate"));
        // The fragment is matched by case, so a capital C finds nothing.
        Assert.False(logger.Contains(LogLevel.Warning, "Crate"));
    }

    [Theory]
    [InlineData(LogLevel.Warning, "warning: low\nerror: bad\n")]
    [InlineData(LogLevel.Debug, "debug: trace\nwarning: low\nerror: bad\n")]
    [InlineData(null, "")]
    public void The_console_shows_lines_from_its_level_up(LogLevel? consoleLevel, string expected)
    {
        // The newline is fixed so the expected text is the same on every platform.
        var console = new StringWriter { NewLine = "\n" };
        // Console.Error belongs to the whole process, so it is put back in the finally even when a
        // write throws.
        var original = Console.Error;
        Console.SetError(console);
        try
        {
            // Declared inside the try, the logger is disposed before the finally gives the console
            // back.
            using var logger = new Logger(new LoggerOptions { ConsoleLevel = consoleLevel });
            logger.Write(LogLevel.Debug, "trace");
            logger.Write(LogLevel.Warning, "low");
            logger.Write(LogLevel.Error, "bad");
        }
        finally
        {
            Console.SetError(original);
        }

        Assert.Equal(expected, console.ToString());
    }

    [Fact]
    public void The_file_gets_every_line_and_a_warning_reaches_disk_at_once()
    {
        var path = _folder.File("logs/korval.log");
        using var logger = new Logger(new LoggerOptions { ConsoleLevel = null, FilePath = path });
        logger.Write(LogLevel.Debug, "loading scene", frame: 7, time: 1.25);
        logger.Write(LogLevel.Warning, "no spawn point", frame: 8, time: 1.5);

        // Read before the logger is disposed: the warning must have taken the debug line ahead of
        // it to disk as well.
        Assert.Equal(["1.250 #7 debug: loading scene", "1.500 #8 warning: no spawn point"], ReadLines(path));
    }

    [Fact]
    public void Debug_lines_reach_disk_once_they_have_waited_a_second()
    {
        var path = _folder.File("korval.log");
        using var logger = new Logger(new LoggerOptions { ConsoleLevel = null, FilePath = path });
        logger.Write(LogLevel.Debug, "quiet line");
        logger.FlushIfDue();
        // Taken well within the first second, so the flush just asked for was not yet due and the
        // file is still empty.
        var early = ReadLines(path);

        // The extra 0.2 seconds keeps the wait clear of the one-second limit.
        Thread.Sleep(TimeSpan.FromSeconds(1.2));
        logger.FlushIfDue();

        Assert.Empty(early);
        Assert.Equal(["0.000 #0 debug: quiet line"], ReadLines(path));
    }

    [Fact]
    public void Dispose_writes_out_buffered_debug_lines_and_appends_to_an_old_file()
    {
        var path = _folder.File("korval.log");
        File.WriteAllText(path, "earlier run" + Environment.NewLine);
        // The using block closes the logger before the file is read, since the dispose itself is
        // what is tested.
        using (var logger = new Logger(new LoggerOptions { ConsoleLevel = null, FilePath = path }))
            logger.Write(LogLevel.Debug, "quiet line");

        Assert.Equal(["earlier run", "0.000 #0 debug: quiet line"], ReadLines(path));
    }

    [Theory]
    [InlineData("blocker/korval.log")]
    [InlineData(".")]
    public void A_file_that_cannot_be_opened_turns_the_file_off_with_one_warning(string relative)
    {
        // A plain file named blocker means no folder of that name can exist, so the first path
        // cannot be opened; the second names a folder, not a file.
        File.WriteAllText(_folder.File("blocker"), "a file where a folder should be");

        using var logger = new Logger(new LoggerOptions { ConsoleLevel = null, FilePath = _folder.File(relative) });
        logger.Write(LogLevel.Error, "still logged");

        // The warning comes first because the file is opened, and fails, before the error is
        // written.
        Assert.Equal([LogLevel.Warning, LogLevel.Error], logger.Entries.Select(entry => entry.Level));
        Assert.True(logger.Contains(LogLevel.Warning, "log file could not be opened"));
    }

    [FullDeviceFact]
    public void A_file_that_fails_while_writing_turns_the_file_off_with_one_warning()
    {
        using var logger = new Logger(new LoggerOptions { ConsoleLevel = null, FilePath = FullDeviceFactAttribute.Path });
        logger.Write(LogLevel.Warning, "first");
        logger.Write(LogLevel.Warning, "second");

        // The failure shows up right after the line that caused it, and the second line brings no
        // further warning.
        Assert.Equal(
            ["first", "log file could not be written; file logging is off", "second"],
            logger.Entries.Select(entry => entry.Message));
    }

    private static string Line(int i) => $"line {i} " + new string((char)('a' + i), i * 8);

    private static Logger Quiet(int capacity) => new(new LoggerOptions { Capacity = capacity, ConsoleLevel = null });

    private static string[] ReadLines(string path)
    {
        // Sharing must allow writing, because the logger may still have the file open for it.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        // Dropping empty entries removes the piece after the last newline and turns an empty file
        // into an empty array.
        return reader.ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }
}
