/*
 * Tests the key-value store against a real SQLite file in a temporary folder. Open gives a new
 * store on the same file at each call, so a test can close one and read through another, or hold
 * two at once. Values come back only under the type they were written with; otherwise the caller's
 * default is returned. One test also changes the table from outside the store.
 */
using Gatewise.Engine.Logging;
using Gatewise.Engine.Storage;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Storage;

public sealed class SqliteStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Holds what Open handed out, so that a test failing halfway still releases its file.
    /// </summary>
    private readonly List<IDisposable> _open = new();

    public void Dispose()
    {
        // Stores are closed before the folder that holds their file. Some tests close a store
        // themselves, so a second Dispose must do no harm.
        foreach (var item in _open)
        {
            item.Dispose();
        }

        _folder.Dispose();
    }

    [Theory]
    [InlineData("LEVEL_KEY")]
    [InlineData("")]
    [InlineData("'; DROP TABLE prefs; --")]
    [InlineData("关卡 \"FreeLevel\" $key")]
    public void Every_kind_of_value_survives_closing_and_reopening_under_any_key(string key)
    {
        // The suffixes keep six values apart under one key, even when the key is empty. Quotes,
        // SQL text and an embedded zero character must come back as data, unchanged.
        var store = Open();
        store.SetInt(key + "i", int.MinValue);
        store.SetFloat(key + "f", 0.1f);
        store.SetString(key + "s", "NotGate|0|1'\n\"; DELETE FROM prefs; 中文\0end");
        store.SetInt(key + "max", int.MaxValue);
        store.SetFloat(key + "nan", float.NaN);
        store.SetFloat(key + "inf", float.NegativeInfinity);
        store.Dispose();

        var reopened = Open();
        // The defaults of 7 and "none" differ from the stored values, so a lost entry cannot pass
        // for a kept one.
        Assert.Equal(int.MinValue, reopened.GetInt(key + "i", 7));
        Assert.Equal(int.MaxValue, reopened.GetInt(key + "max", 7));
        Assert.Equal(0.1f, reopened.GetFloat(key + "f", 7f));
        // Assert.Equal compares with Equals, under which NaN equals NaN; the == operator would say
        // false.
        Assert.Equal(float.NaN, reopened.GetFloat(key + "nan", 7f));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat(key + "inf", 7f));
        Assert.Equal("NotGate|0|1'\n\"; DELETE FROM prefs; 中文\0end", reopened.GetString(key + "s", "none"));
        Assert.True(reopened.HasKey(key + "i"));
    }

    [Fact]
    public void A_key_holds_one_value_and_reading_it_as_another_type_answers_the_default()
    {
        var store = Open();
        store.SetInt("k", 5);
        Assert.Equal(2.5f, store.GetFloat("k", 2.5f));
        Assert.Equal("d", store.GetString("k", "d"));

        // Writing text replaces the number under the same key, and the text "5" is not converted
        // when an int is asked for.
        store.SetString("k", "5");
        Assert.Equal(9, store.GetInt("k", 9));
        Assert.Equal("5", store.GetString("k"));

        Assert.False(store.HasKey("missing"));
        Assert.Equal(3, store.GetInt("missing", 3));
        Assert.Equal("", store.GetString("missing"));
    }

    [Fact]
    public void Deleting_one_key_keeps_the_others_and_deleting_all_empties_the_file()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteKey("a");
        // Deleting a key that was never set must pass quietly.
        store.DeleteKey("never set");
        store.Dispose();

        var reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.Equal(2, reopened.GetInt("b"));
        reopened.DeleteAll();
        reopened.Dispose();

        Assert.False(Open().HasKey("b"));
    }

    [Fact]
    public void Two_open_stores_on_one_file_see_each_others_writes_at_once()
    {
        var first = Open();
        var second = Open();
        first.SetInt("LEVEL_KEY", 4);
        // Neither store is reopened, so a read has to reach the file and cannot rely on values
        // loaded at opening.
        Assert.Equal(4, second.GetInt("LEVEL_KEY"));
        second.SetString("FreeLevel", "archive");
        Assert.Equal("archive", first.GetString("FreeLevel"));
    }

    [Fact]
    public void The_file_is_in_wal_mode_and_values_edited_outside_the_game_read_safely()
    {
        Open().SetInt("seed", 1);
        using (var outside = SqliteFile.Open(_folder[StoreOpener.StoreFileName], readOnly: false))
        {
            // Three rows whose values do not fit their use: 9999999999 is beyond int.MaxValue
            // (2147483647), a text stands where an int is read, and a whole number where a float
            // is read. Each must give the default of -1.
            outside.Execute("INSERT INTO prefs VALUES ('huge', 1, 9999999999), ('text as int', 1, 'x'), ('int as float', 2, 3)");
            Assert.Equal("wal", outside.Scalar("PRAGMA journal_mode"));
        }

        var store = Open();
        Assert.Equal(-1, store.GetInt("huge", -1));
        Assert.Equal(-1, store.GetInt("text as int", -1));
        Assert.Equal(-1f, store.GetFloat("int as float", -1f));
    }

    [Fact]
    public void A_null_text_or_a_closed_store_answers_defaults_and_says_why_instead_of_throwing()
    {
        using var engine = new BareEngine();
        var log = new MemoryLogSink();
        // The sink hangs on the engine's log, not on the log that Open passes to the store, and
        // the write failures are looked for there.
        engine.Engine.Log.AddSink(log);
        var store = Open();
        store.SetInt("a", 1);
        store.SetString("b", null!);
        Assert.Equal("none", store.GetString(null!, "none"));
        Assert.False(store.HasKey("b"));
        Assert.True(log.Contains("could not write 'b'"));
        store.Dispose();

        store.SetInt("a", 2);
        Assert.Equal(0, store.GetInt("a"));
        Assert.False(store.HasKey("a"));
        Assert.True(log.Contains("could not write 'a'"));
        // A new store still finds 1, so the write of 2 after closing never reached the file.
        Assert.Equal(1, Open().GetInt("a"));
    }

    /// <summary>
    /// Checks that opening gave no failure before the store is used, and registers it for Dispose.
    /// </summary>
    private SqliteKeyValueStore Open()
    {
        var log = new GameLog();
        var store = SqliteKeyValueStore.TryOpen(_folder[StoreOpener.StoreFileName], log, out var failure);
        Assert.Null(failure);
        _open.Add(store!);
        return store!;
    }
}
