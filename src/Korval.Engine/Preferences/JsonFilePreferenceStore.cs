using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Korval.Engine.Platform;

namespace Korval.Engine.Preferences;

/// <summary>
/// A preferences store kept as one JSON file, <c>prefs.json</c>, in a folder of its own.
/// A write goes to a temporary file of its own (<c>prefs.json.&lt;process&gt;.&lt;random&gt;.tmp</c>),
/// reaches the disk, and only then replaces the file, so a crash at any moment leaves either the
/// old or the new values, never a torn file, and two writers never share a temporary file.
/// </summary>
/// <remarks>
/// Reading trusts nothing: a value of the wrong type costs that key alone, a file that is not
/// JSON is set aside (kept beside it) before defaults are used, and a file that exists but cannot
/// be read is left as it is and never written over: play goes on with progress in memory. Writes
/// that keep failing are reported once and retried less and less often, up to once a minute.
/// </remarks>
public sealed class JsonFilePreferenceStore : PreferenceStore
{
    /// <summary>The name of the preferences file inside the store's folder.</summary>
    public const string FileName = "prefs.json";

    /// <summary>The largest preferences file read; the game writes a few hundred bytes.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>The longest wait between two attempts while saving keeps failing.</summary>
    public const double MaxRetrySeconds = 60;

    private const double FirstRetrySeconds = 2;

    private static readonly JsonSerializerOptions _json = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly string _directory;
    private readonly string _path;
    private readonly Action<string> _warn;
    private readonly Func<double> _clock;
    private double _retryAt;
    private double _retryDelay;
    private int _failures;

    /// <summary>
    /// Opens the store in <paramref name="directory"/> and reads what the last good write left
    /// there. The folder is created by the first write, so a folder that cannot be made costs a
    /// warning at flush time instead of the game's start.
    /// </summary>
    /// <param name="directory">The folder that holds the preferences file.</param>
    /// <param name="warn">Receives one line when the file had to be set aside or could not be read or written.</param>
    public JsonFilePreferenceStore(string directory, Action<string>? warn = null)
        : this(directory, warn, SmallFile.Read, null)
    {
    }

    internal JsonFilePreferenceStore(string directory, Action<string>? warn, Func<string, int, SmallFileResult> read, Func<double>? clock)
    {
        _directory = directory;
        _path = Path.Combine(directory, FileName);
        _warn = warn ?? (_ => { });
        var started = Stopwatch.GetTimestamp();
        _clock = clock ?? (() => Stopwatch.GetElapsedTime(started).TotalSeconds);
        Values = Load(read(_path, MaxBytes));
    }

    /// <summary>
    /// Why progress is not being saved, for the player: null while saving works. Set when the
    /// file could not be read at the start (it is then never written over) or while writes fail.
    /// </summary>
    public string? Trouble { get; private set; }

    /// <summary>How many times saving has run into trouble; a new value means a new notice is due.</summary>
    public int TroubleCount { get; private set; }

    /// <summary>Whether this store writes at all: false when the file on disk could not be read.</summary>
    public bool CanSave { get; private set; } = true;

    /// <summary>
    /// Writes the values when they changed. While writes keep failing they are retried after 2 s,
    /// then 4 s and so on up to <see cref="MaxRetrySeconds"/>; a flush before then does nothing.
    /// </summary>
    public override void Flush()
    {
        if (_failures > 0 && _clock() < _retryAt)
            return;
        FlushNow();
    }

    /// <summary>Writes the values when they changed, whatever the wait between retries (at exit).</summary>
    public void FlushNow()
    {
        if (!IsDirty || !CanSave)
            return;
        try
        {
            AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(Values, _json));
            MarkClean();
            if (_failures > 0)
                _warn($"preferences saved again after {_failures} failed attempt{(_failures == 1 ? "" : "s")}");
            _failures = 0;
            Trouble = null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Failed(ex);
        }
    }

    /// <summary>
    /// Removes temporary files that writes cut short left in <paramref name="directory"/>. Only the
    /// holder of the folder's <see cref="DataFolderLock"/> may call this: any other writer's file
    /// could be a write in progress.
    /// </summary>
    public static void RemoveLeftovers(string directory)
    {
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(directory, FileName + ".*tmp"))
                AtomicFile.TryDelete(leftover);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed cannot be written either; the flush will say so.
        }
    }

    private void Failed(Exception ex)
    {
        _failures++;
        _retryDelay = _failures == 1 ? FirstRetrySeconds : Math.Min(_retryDelay * 2, MaxRetrySeconds);
        _retryAt = _clock() + _retryDelay;
        if (_failures > 1)
            return;
        // One warning and one notice per stretch of failures; the retries are quiet.
        _warn($"preferences could not be saved in {_directory} ({ex.GetType().Name}); keeping them in memory and retrying");
        Report("Progress cannot be saved right now; it is kept while the game runs");
    }

    private void Report(string trouble)
    {
        Trouble = trouble;
        TroubleCount++;
    }

    private PreferenceDocument Load(SmallFileResult file)
    {
        switch (file.Status)
        {
            case SmallFileStatus.Missing:
                return new PreferenceDocument();
            case SmallFileStatus.Read:
                return Parse(file.Bytes);
            case SmallFileStatus.TooLarge:
                SetAside(file.Problem);
                return new PreferenceDocument();
            default:
                // The saved progress may be whole behind a permission or a failing disk: never
                // write over what could not be read.
                CanSave = false;
                _warn($"{_path} could not be read ({file.Problem}); left it as it is, and progress is kept in memory only");
                Report("Saved progress could not be read, so progress will not be saved");
                return new PreferenceDocument();
        }
    }

    private PreferenceDocument Parse(byte[] bytes)
    {
        try
        {
            using var json = JsonDocument.Parse(bytes);
            if (json.RootElement.ValueKind == JsonValueKind.Object)
                return PreferenceReader.Read(json.RootElement, message => _warn($"{_path}: {message}"));
            SetAside($"it holds a JSON {json.RootElement.ValueKind.ToString().ToLowerInvariant()}, not preferences");
        }
        catch (JsonException ex)
        {
            SetAside($"not JSON at line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1}");
        }
        return new PreferenceDocument();
    }

    private void SetAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var brokenName = $"{FileName}.broken-{stamp}";
        try
        {
            File.Move(_path, Path.Combine(_directory, brokenName));
            _warn($"{_path} could not be read ({reason}); kept it as {brokenName} and started from defaults");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            CanSave = false;
            _warn($"{_path} could not be read ({reason}) nor set aside ({ex.GetType().Name}); started from defaults without saving");
            Report("Saved progress could not be read, so progress will not be saved");
        }
    }
}
