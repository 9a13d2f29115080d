using Korval.Engine.Platform;
using Korval.Engine.Preferences;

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

    [Theory]
    [InlineData("not json at all", "line 1, byte")]
    [InlineData("{\"int\":{\"coins\":12", "line 1")]
    [InlineData("{\n\"int\": {\"coins\": 12,,}\n}", "line 2, byte")]
    [InlineData("", "line 1")]
    [InlineData("null", "JSON null")]
    [InlineData("[1,2,3]", "JSON array")]
    public void A_file_that_is_not_a_json_object_is_set_aside_with_one_warning_naming_where(string content, string where)
    {
        File.WriteAllText(PrefsPath, content);

        var store = Open();

        Assert.False(store.HasKey("coins"));
        var warning = Assert.Single(_warnings);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.broken-*"));
        Assert.Contains(Path.GetFileName(aside), warning);
        Assert.Contains(PrefsPath, warning);
        Assert.Contains(where, warning);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(PrefsPath));
        Assert.True(store.CanSave);
    }

    // One wrong value costs its key alone: "coins" and "name" beside it survive, the file stays.
    [Theory]
    [InlineData("\"int\":{\"k\":\"many\"}", "'k'")]
    [InlineData("\"int\":{\"k\":1.5}", "'k'")]
    [InlineData("\"int\":{\"k\":99999999999}", "'k'")]
    [InlineData("\"float\":{\"k\":true}", "'k'")]
    [InlineData("\"float\":{\"k\":1e300}", "'k'")]
    [InlineData("\"float\":{\"k\":\"fast\"}", "'k'")]
    [InlineData("\"string\":{\"k\":null}", "'k'")]
    [InlineData("\"string\":{\"k\":\"\\ud800\"}", "'k'")]
    [InlineData("\"string\":{\"\\udc00\":\"x\"}", "\\udc00")]
    [InlineData("\"float\":{\"coins\":1.5}", "'coins'")]
    [InlineData("\"int\":{\"coins\":3}", "'coins'")]
    [InlineData("\"ints\":{\"k\":1}", "'ints'")]
    [InlineData("\"float\":[1]", "'float'")]
    public void A_wrong_value_drops_its_key_alone_with_a_warning_naming_it(string extra, string named)
    {
        var content = $$"""{"int":{"coins":120},"string":{"name":"Ann"},{{extra}}}""";
        File.WriteAllText(PrefsPath, content);

        var store = Open();

        Assert.Equal((120, "Ann"), (store.GetInt("coins"), store.GetString("name")));
        Assert.False(store.HasKey("k"));
        var warning = Assert.Single(_warnings);
        Assert.Contains(named, warning);
        Assert.Contains(PrefsPath, warning);
        Assert.Equal(content, File.ReadAllText(PrefsPath));
        Assert.Empty(Directory.GetFiles(_folder.Path, "prefs.json.broken-*"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_left_as_it_is_and_never_written_over()
    {
        File.WriteAllText(PrefsPath, "{\"int\":{\"coins\":120}}");
        var store = new JsonFilePreferenceStore(_folder.Path, _warnings.Add, (_, _) => new SmallFileResult(SmallFileStatus.Unreadable, [], "IOException"), null);

        store.SetInt("coins", 5);
        store.Flush();
        store.FlushNow();

        Assert.Equal(5, store.GetInt("coins"));
        Assert.Equal("{\"int\":{\"coins\":120}}", File.ReadAllText(PrefsPath));
        Assert.Equal(["prefs.json"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
        Assert.Contains("IOException", Assert.Single(_warnings));
        Assert.False(store.CanSave);
        Assert.NotNull(store.Trouble);
        Assert.Equal(1, store.TroubleCount);
    }

    [Fact]
    public void A_folder_in_the_files_place_is_left_alone_and_play_goes_on_in_memory()
    {
        Directory.CreateDirectory(PrefsPath);

        var store = Open();
        store.SetInt("coins", 5);
        store.FlushNow();

        Assert.True(Directory.Exists(PrefsPath));
        Assert.Equal(5, store.GetInt("coins"));
        Assert.Contains("not a regular file", Assert.Single(_warnings));
        Assert.False(store.CanSave);
    }

    [Fact]
    public void A_start_leaves_other_writers_temporary_files_alone_and_the_lock_holder_clears_them()
    {
        var first = Open();
        first.SetInt("coins", 120);
        first.Flush();
        var other = PrefsPath + ".4242.abcd0123.tmp";
        File.WriteAllText(other, "{\"int\":{\"coins\":9");
        File.WriteAllText(PrefsPath + ".tmp", "{");

        var second = Open();
        second.SetInt("coins", 121);
        second.Flush();
        var untouched = File.Exists(other) && File.Exists(PrefsPath + ".tmp");
        JsonFilePreferenceStore.RemoveLeftovers(_folder.Path);

        Assert.True(untouched);
        Assert.Equal(121, Open().GetInt("coins"));
        Assert.Equal(["prefs.json"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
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
    public void Failing_saves_warn_once_back_off_and_save_again_when_they_can()
    {
        var now = 0.0;
        var blocked = _folder.File("data");
        File.WriteAllText(blocked, "a file where the data folder should be");
        var store = new JsonFilePreferenceStore(blocked, _warnings.Add, SmallFile.Read, () => now);
        store.SetInt("coins", 1);
        // A flush a second for 100 s, as the game's frames do, each after a change.
        for (; now < 100; now += 1)
        {
            store.Flush();
            store.SetInt("coins", (int)now + 2);
        }

        var warned = _warnings.ToArray();
        Assert.True(store.IsDirty);
        Assert.Equal(1, store.TroubleCount);
        Assert.NotNull(store.Trouble);

        File.Delete(blocked);
        now += JsonFilePreferenceStore.MaxRetrySeconds;
        store.Flush();

        Assert.Single(warned);
        Assert.False(store.IsDirty);
        Assert.Null(store.Trouble);
        Assert.Equal(101, new JsonFilePreferenceStore(blocked).GetInt("coins"));
        var attempts = int.Parse(System.Text.RegularExpressions.Regex.Match(_warnings[^1], @"saved again after (\d+) failed").Groups[1].Value);
        Assert.InRange(attempts, 4, 8);
    }

    private JsonFilePreferenceStore Open() => new(_folder.Path, _warnings.Add);
}
