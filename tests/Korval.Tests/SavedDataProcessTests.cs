/*
 * Starts the game as a separate process and checks what its files and output look like after a
 * clash, a signal, a kill or a damaged file. Each run has a temp home folder, so runs share data
 * only where a test starts two in the same one. Tests that interrupt the game first wait for a
 * file to appear or let some time pass, then signal, then wait for the exit before reading the
 * files. Saves are mostly read back through JsonFilePreferenceStore, whose warnings are collected
 * in a list.
 */
using System.Text.Json;
using Korval.Engine.Preferences;

namespace Korval.Tests;

/// <summary>The real program against a shared folder, system signals, kills and hostile files.</summary>
public sealed class SavedDataProcessTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Long enough that only a signal or a kill ends it.
    private const int Forever = 100_000_000;

    [Fact]
    public void A_second_game_on_the_same_data_folder_says_so_in_one_line_and_leaves_the_first_alone()
    {
        using var home = new TempFolder();
        using var first = ProgramRun.Headless(home, Forever);
        var prefs = Path.Combine(ProgramRun.DataDir(home), JsonFilePreferenceStore.FileName);
        // The save file shows that the first game is up and owns the folder; starting the second
        // before that would leave open which of them wins.
        Assert.True(ProgramRun.Until(() => File.Exists(prefs), Patience), first.Output);

        using var second = ProgramRun.Headless(home, 60);
        var code = second.Wait(Patience);
        // Taken before the signal below, so it tells whether the first game survived the second
        // one's start.
        var running = !first.HasExited;
        first.Signal("TERM");

        Assert.Equal(1, code);
        var said = Assert.Single(second.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("already running", said);
        Assert.True(running);
        Assert.Equal(0, first.Wait(Patience));
        // A leftover .tmp file would mean a save was begun and not finished.
        Assert.Empty(Directory.GetFiles(ProgramRun.DataDir(home), "*.tmp"));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_termination_signal_saves_and_ends_the_game_cleanly(string signal)
    {
        using var home = new TempFolder();
        // A test run started in the background of a shell hands on an ignored Ctrl-C; a player's
        // terminal gives the game the signal's default handling, so the game starts with that.
        using var game = ProgramRun.Start(home,
            ["--data-dir", ProgramRun.DataDir(home), "--headless", "--frames", Forever.ToString(System.Globalization.CultureInfo.InvariantCulture)],
            launcher: ["env", $"--default-signal={signal}"]);
        var prefs = Path.Combine(ProgramRun.DataDir(home), JsonFilePreferenceStore.FileName);
        // Signalling before the first save could hit the program while it is still starting.
        Assert.True(ProgramRun.Until(() => File.Exists(prefs), Patience), game.Output);

        game.Signal(signal);
        var code = game.Wait(Patience);

        Assert.Equal(0, code);
        Assert.Contains("ran ", game.Output);
        var log = File.ReadAllText(ProgramRun.LogPath(home));
        Assert.Contains($"ended by SIG{signal}; progress saved", log);
        var warnings = new List<string>();
        // The store reports problems through the callback while it is being constructed, so an
        // empty list right after means the file was read without complaint.
        var store = new JsonFilePreferenceStore(ProgramRun.DataDir(home), warnings.Add);
        Assert.Empty(warnings);
        Assert.True(store.HasKey("TotalCash"));
    }

    // Kills land anywhere in the start, the first scenes and their saves.
    [Fact]
    public void A_kill_at_any_moment_leaves_a_save_that_reads_without_a_warning()
    {
        // The fixed seed repeats the same eight delays, though where in its work the game is hit
        // still varies with the machine.
        var random = new Random(17);
        for (var trial = 0; trial < 8; trial++)
        {
            using var home = new TempFolder();
            using var game = ProgramRun.Headless(home, Forever);
            Thread.Sleep(random.Next(300, 2500));
            game.Signal("KILL");
            // The process must be gone before the file is read, or it could still be writing.
            game.Wait(Patience);

            var warnings = new List<string>();
            var store = new JsonFilePreferenceStore(ProgramRun.DataDir(home), warnings.Add);
            Assert.Empty(warnings);
            var prefs = Path.Combine(ProgramRun.DataDir(home), JsonFilePreferenceStore.FileName);
            // A kill before the first save leaves no file, which is fine; a file that exists must
            // hold the saved key.
            if (File.Exists(prefs)) Assert.True(store.HasKey("TotalCash"));
        }
    }

    [Fact]
    public void Debug_lines_are_on_disk_seconds_after_they_are_written_even_when_the_game_is_killed()
    {
        using var home = new TempFolder();
        using var game = ProgramRun.Headless(home, Forever);
        var log = ProgramRun.LogPath(home);
        Assert.True(ProgramRun.Until(() => File.Exists(log), Patience), game.Output);

        // Waits for content, not just for the file, which may be created empty.
        var written = ProgramRun.Until(() => new FileInfo(log).Length > 0, TimeSpan.FromSeconds(5));
        // KILL cannot be handled, so the game gets no chance to flush on the way out: what is in
        // the log was written while it ran.
        game.Signal("KILL");
        game.Wait(Patience);

        Assert.True(written, "nothing reached korval.log within 5 s");
        Assert.Contains("debug: scene 'Loading' loaded", File.ReadAllText(log));
    }

    [Theory]
    [InlineData("prefs")]
    [InlineData("settings")]
    public void A_pipe_in_place_of_a_saved_file_neither_hangs_the_start_nor_is_touched(string which)
    {
        using var home = new TempFolder();
        Directory.CreateDirectory(ProgramRun.DataDir(home));
        Directory.CreateDirectory(ProgramRun.ConfigDir(home));
        var path = which == "prefs"
            ? Path.Combine(ProgramRun.DataDir(home), JsonFilePreferenceStore.FileName)
            : Path.Combine(ProgramRun.ConfigDir(home), "settings.json");
        // Opening a named pipe for reading normally blocks until someone writes to it, so a game
        // that simply opened this path would hang. The pipe is made in a folder of its own and
        // then moved into place, after which that folder can go.
        var pipe = new TempFolder();
        File.Move(pipe.Fifo("p"), path);
        pipe.Dispose();

        using var game = ProgramRun.Headless(home, 120);
        var code = game.Wait(Patience);

        Assert.Equal(0, code);
        Assert.Contains("not a regular file", game.Output);
        Assert.True(File.Exists(path) && (File.GetAttributes(path) & FileAttributes.Directory) == 0);
    }

    [Theory]
    [InlineData("{\"windowMode\":\"\\ud800\"}", "field 'windowMode'")]
    [InlineData("{\"\\ud800\":\"windowed\"}", "field '\"\\ud800\"'")]
    public void A_lone_surrogate_in_the_settings_costs_one_field_not_the_start(string settings, string told)
    {
        using var home = new TempFolder();
        Directory.CreateDirectory(ProgramRun.ConfigDir(home));
        File.WriteAllText(Path.Combine(ProgramRun.ConfigDir(home), "settings.json"), settings);

        using var game = ProgramRun.Headless(home, 60);
        var code = game.Wait(Patience);

        Assert.Equal(0, code);
        Assert.Contains(told, game.Output);
    }

    [Fact]
    public void A_lone_surrogate_in_the_save_costs_its_key_alone()
    {
        using var home = new TempFolder();
        Directory.CreateDirectory(ProgramRun.DataDir(home));
        var prefs = Path.Combine(ProgramRun.DataDir(home), JsonFilePreferenceStore.FileName);
        // The good number sits beside the bad string, so losing the whole file would show as a
        // missing 777.
        File.WriteAllText(prefs, "{\"int\":{\"TotalCash\":777},\"string\":{\"name\":\"\\ud800\"}}");

        using var game = ProgramRun.Headless(home, 60);
        var code = game.Wait(Patience);

        Assert.Equal(0, code);
        Assert.Contains("'name'", game.Output);
        // Parsed directly and after the run, so the check covers what the game left on disk and
        // does not lean on the store's own tolerance.
        using var saved = JsonDocument.Parse(File.ReadAllBytes(prefs));
        Assert.Equal(777, saved.RootElement.GetProperty("int").GetProperty("TotalCash").GetInt32());
    }
}
