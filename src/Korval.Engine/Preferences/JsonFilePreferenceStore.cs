using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korval.Engine.Preferences;

/// <summary>
/// A preferences store kept as one JSON file, <c>prefs.json</c>, in a folder of its own.
/// A write goes to <c>prefs.json.tmp</c>, reaches the disk, and only then replaces the file,
/// so a crash at any moment leaves either the old or the new values, never a torn file.
/// </summary>
public sealed class JsonFilePreferenceStore : PreferenceStore
{
    /// <summary>The name of the preferences file inside the store's folder.</summary>
    public const string FileName = "prefs.json";

    private static readonly JsonSerializerOptions _json = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
    };

    private readonly string _directory;
    private readonly string _path;
    private readonly string _temporaryPath;
    private readonly Action<string> _warn;

    /// <summary>
    /// Opens the store in <paramref name="directory"/> and reads what the last good write left
    /// there. The folder is created by the first write, so a folder that cannot be made costs a
    /// warning at flush time instead of the game's start.
    /// </summary>
    /// <param name="directory">The folder that holds the preferences file.</param>
    /// <param name="warn">Receives one line when the file had to be set aside or could not be written.</param>
    public JsonFilePreferenceStore(string directory, Action<string>? warn = null)
    {
        _directory = directory;
        _path = Path.Combine(directory, FileName);
        _temporaryPath = _path + ".tmp";
        _warn = warn ?? (_ => { });
        // A temporary file is only ever a write that did not finish; the real file is still whole.
        TryDelete(_temporaryPath);
        Values = Load();
    }

    /// <summary>Writes the values when they changed; a failed write is reported and retried on the next flush.</summary>
    public override void Flush()
    {
        if (!IsDirty)
            return;
        try
        {
            Write(JsonSerializer.SerializeToUtf8Bytes(Values, _json));
            MarkClean();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(_temporaryPath);
            _warn($"preferences could not be saved ({ex.GetType().Name}); keeping them in memory");
        }
    }

    private void Write(byte[] content)
    {
        Directory.CreateDirectory(_directory);
        using (var stream = new FileStream(_temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(_temporaryPath, _path, overwrite: true);
    }

    private PreferenceDocument Load()
    {
        if (!File.Exists(_path))
            return new PreferenceDocument();
        try
        {
            var document = JsonSerializer.Deserialize<PreferenceDocument>(File.ReadAllBytes(_path), _json);
            if (document is not null && document.IsWellFormed())
                return document;
            SetAside("it does not hold preferences");
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            SetAside(ex.GetType().Name);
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
            _warn($"{FileName} could not be read ({reason}); kept it as {brokenName} and started from defaults");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _warn($"{FileName} could not be read ({reason}) nor set aside ({ex.GetType().Name}); started from defaults");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The next write truncates the file anyway, so an undeletable leftover changes nothing.
        }
    }
}
