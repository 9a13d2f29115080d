using Korval.Engine.Preferences;

namespace Korval.Engine.Tests.Preferences;

public sealed class PreferenceStoreTests
{
    private readonly MemoryPreferenceStore _store = new();

    [Fact]
    public void Keys_differing_only_in_case_are_separate()
    {
        _store.SetInt("Level", 3);
        _store.SetInt("level", 7);

        Assert.Equal(3, _store.GetInt("Level"));
        Assert.Equal(7, _store.GetInt("level"));
        Assert.False(_store.HasKey("LEVEL"));
    }

    [Fact]
    public void Missing_keys_read_as_zero_values()
    {
        Assert.False(_store.HasKey("coins"));
        Assert.Equal(0, _store.GetInt("coins"));
        Assert.Equal(0f, _store.GetFloat("coins"));
        Assert.Equal(string.Empty, _store.GetString("coins"));
    }

    /// <summary>
    /// The key passes through all three types before the final set, so a value left behind by an
    /// earlier type would show up in one of the three reads.
    /// </summary>
    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void Setting_a_type_replaces_any_other_and_other_types_read_as_zero(string type)
    {
        _store.SetInt("k", 5);
        _store.SetFloat("k", 2.5f);
        _store.SetString("k", "text");
        switch (type)
        {
            case "int": _store.SetInt("k", 9); break;
            case "float": _store.SetFloat("k", 9.5f); break;
            default: _store.SetString("k", "nine"); break;
        }

        Assert.True(_store.HasKey("k"));
        Assert.Equal(type == "int" ? 9 : 0, _store.GetInt("k"));
        Assert.Equal(type == "float" ? 9.5f : 0f, _store.GetFloat("k"));
        Assert.Equal(type == "string" ? "nine" : string.Empty, _store.GetString("k"));
    }

    [Fact]
    public void Only_a_real_change_makes_the_store_dirty()
    {
        _store.SetInt("coins", 10);
        Assert.True(_store.IsDirty);
        _store.Flush();
        Assert.False(_store.IsDirty);

        // Writing the value already held leaves the store clean.
        _store.SetInt("coins", 10);
        Assert.False(_store.IsDirty);

        // The number is the same but the type changes from int to float, and that counts as a
        // change.
        _store.SetFloat("coins", 10f);
        Assert.True(_store.IsDirty);
    }
}
