/*
 * Checks that the JSON preference store keeps values exactly, survives damaged or half-written
 * files and writes only when something has changed. A restart is played by opening a second store
 * on the same folder, so whatever it reads must have come from disk. Warnings from stores made by
 * Open collect in one list, which lets tests count them.
 */
using Korval.Engine.Preferences;
using Xunit;

namespace Korval.Engine.Tests.Preferences;

public sealed class JsonFilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the folder and the warning
    /// list start fresh, and Dispose releases the folder afterwards.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly List<string> _warnings = [];

    private string PrefsPath => _folder.File(JsonFilePreferenceStore.FileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_survive_a_restart_exactly()
    {
        float[] floats = [0.1f, 1f / 3f, float.Epsilon, float.MaxValue, -0f, float.NaN, float.PositiveInfinity];
        var first = Open();
        first.SetInt("Coins", int.MinValue);
        first.SetInt("coins", 42);
        for (var i = 0; i < floats.Length; i++)
            first.SetFloat($"f{i}", floats[i]);
        first.SetString("name", "Zoë \"the\" \\ sniper\n");
        first.Flush();

        var second = Open();

        Assert.Equal(int.MinValue, second.GetInt("Coins"));
        Assert.Equal(42, second.GetInt("coins"));
        // Compared bit by bit, because == treats −0 and 0 as equal and NaN as unequal to itself.
        for (var i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(second.GetFloat($"f{i}")));
        Assert.Equal("Zoë \"the\" \\ sniper\n", second.GetString("name"));
        // Loading fills the store without counting as a change.
        Assert.False(second.IsDirty);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void A_replaced_type_is_what_a_restart_reads()
    {
        var first = Open();
        first.SetInt("k", 1);
        first.Flush();
        // The old int entry has to leave the file when the string is written. A key listed under
        // two types makes a file unreadable, as one of the cases further down shows.
        first.SetString("k", "one");
        first.Flush();

        var second = Open();

        Assert.Equal("one", second.GetString("k"));
        Assert.Equal(0, second.GetInt("k"));
    }

    [Fact]
    public void A_missing_folder_is_created_by_the_first_write()
    {
        var nested = Path.Combine(_folder.Path, "a", "b");
        var store = new JsonFilePreferenceStore(nested, _warnings.Add);
        store.SetInt("x", 1);
        store.Flush();

        Assert.Equal(1, new JsonFilePreferenceStore(nested).GetInt("x"));
    }

    /// <summary>
    /// The cases cover broken or empty text, a root that is not an object, values of the wrong
    /// type, a null string, a key repeated within or across types, and an unknown section. One bad
    /// entry rejects the whole file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"int\":{\"coins\":12")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"int\":{\"coins\":\"many\"}}")]
    [InlineData("{\"string\":{\"name\":null}}")]
    [InlineData("{\"int\":{\"k\":1},\"float\":{\"k\":1.5}}")]
    [InlineData("{\"int\":{\"k\":1,\"k\":2}}")]
    [InlineData("{\"ints\":{\"k\":1}}")]
    public void An_unreadable_file_is_set_aside_with_one_warning_and_defaults_are_used(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var store = Open();

        Assert.False(store.HasKey("coins"));
        Assert.False(store.HasKey("k"));
        var warning = Assert.Single(_warnings);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.broken-*"));
        Assert.Contains(Path.GetFileName(aside), warning);
        Assert.Equal(content, File.ReadAllText(aside));
        // The damaged file is moved, not copied, so the normal path is free for the next write.
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void A_leftover_temporary_file_loses_nothing()
    {
        var first = Open();
        first.SetInt("coins", 120);
        first.Flush();
        // Imitates a process that died while writing: the temporary file is cut short, but the
        // finished one is intact and must win.
        File.WriteAllText(PrefsPath + ".tmp", "{\"int\":{\"coins\":9");

        var second = Open();

        Assert.Equal(120, second.GetInt("coins"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void Flush_without_a_change_does_not_touch_the_file()
    {
        var store = Open();
        store.SetInt("coins", 5);
        store.Flush();
        // Deleting the file makes a write visible. Setting 5 over 5 is no change, so Flush must
        // not bring the file back.
        File.Delete(PrefsPath);

        store.SetInt("coins", 5);
        store.Flush();

        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_file_and_retries_later()
    {
        var store = Open();
        store.SetInt("coins", 1);
        store.Flush();
        // A directory at the temporary file's path makes the write fail without relying on file
        // permissions.
        Directory.CreateDirectory(PrefsPath + ".tmp");

        store.SetInt("coins", 2);
        store.Flush();

        Assert.True(store.IsDirty);
        Assert.Single(_warnings);
        Assert.Equal(1, new JsonFilePreferenceStore(_folder.Path).GetInt("coins"));

        Directory.Delete(PrefsPath + ".tmp");
        // Nothing is set again before this call; the store is still dirty from the failed attempt,
        // and that alone has to make it write.
        store.Flush();

        Assert.False(store.IsDirty);
        Assert.Equal(2, new JsonFilePreferenceStore(_folder.Path).GetInt("coins"));
    }

    private JsonFilePreferenceStore Open() => new(_folder.Path, _warnings.Add);
}
