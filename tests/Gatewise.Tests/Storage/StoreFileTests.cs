using Gatewise.Engine.Logging;
using Gatewise.Engine.Storage;

namespace Gatewise.Tests.Storage;

/// <summary>
/// The store's own use of SQLite's API: files written by earlier builds open as they are, failures keep SQLite's
/// primary code, and no statement is left running or open to hold the file after a read, a refused write or a close.
/// </summary>
public sealed class StoreFileTests : IDisposable
{
    /// <summary>A store written by the build that went through Microsoft.Data.Sqlite, checkpointed and closed.</summary>
    private static readonly string s_writtenByAdo = Path.Combine(AppContext.BaseDirectory, "Storage", "Fixtures", "format1-written-by-ado.db");

    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _log = new();

    private string StorePath => _folder[StoreOpener.StoreFileName];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_store_written_by_the_earlier_build_opens_unchanged_with_every_value_and_takes_new_ones()
    {
        File.Copy(s_writtenByAdo, StorePath);

        using (var opened = StoreOpener.Open(_folder.Path, _log))
        {
            var store = opened.Store;
            Assert.True(opened.IsPersistent);
            Assert.Equal((12, int.MinValue), (store.GetInt("LEVEL_KEY"), store.GetInt("min")));
            Assert.Equal((0.35f, float.NaN, float.NegativeInfinity), (store.GetFloat("volume"), store.GetFloat("nan", 7f), store.GetFloat("inf")));
            Assert.Equal("NotGate|0|1'\n\"; 中文\0end", store.GetString("FreeLevel"));
            Assert.False(store.HasKey("gone"));
            store.SetInt("LEVEL_KEY", 13);
        }

        Assert.Empty(_log.Lines);
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path, "*.corrupt-*"));
        using var reopened = StoreOpener.Open(_folder.Path, _log);
        Assert.Equal((13, 0.35f), (reopened.Store.GetInt("LEVEL_KEY"), reopened.Store.GetFloat("volume")));
        using var outside = SqliteFile.Open(StorePath, readOnly: true);
        Assert.Equal(("1", "wal"), (outside.Scalar("PRAGMA user_version"), outside.Scalar("PRAGMA journal_mode")));
    }

    /// <summary>Real refusals of the file: SQLite answers extended codes, the store tells them apart by the primary one.</summary>
    [Theory]
    [InlineData("INSERT INTO prefs VALUES ('k', 1, 1)", true, 8, StoreTroubleKind.NotWritable)]
    [InlineData("INSERT INTO prefs VALUES ('k', NULL, 1)", false, 19, StoreTroubleKind.Unusable)]
    [InlineData("SELECT * FROM no_such_table", false, 1, StoreTroubleKind.Unusable)]
    public void A_refusal_carries_the_primary_code_sqlite_gave_and_its_message(string sql, bool readOnly, int code, StoreTroubleKind kind)
    {
        _OpenStore().Dispose();
        using var file = SqliteFile.Open(StorePath, readOnly);

        var failure = Assert.Throws<StoreFileException>(() => file.Execute(sql));

        Assert.Equal(code, failure.ResultCode);
        Assert.Equal(code, failure.ExtendedResultCode & 0xFF);
        Assert.Equal(kind, SqliteCodes.KindOf(failure.ResultCode));
        Assert.StartsWith($"SQLite Error {code}: '", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_is_no_database_fails_to_open_as_damage_in_the_words_the_log_has_always_used()
    {
        File.WriteAllText(StorePath, "LEVEL_KEY=5\nthis text file only looks like a saved store to its writer\n");

        Assert.Null(SqliteKeyValueStore.TryOpen(StorePath, new GameLog(), out var failure));

        Assert.Equal("SQLite Error 26: 'file is not a database'.", failure!.Message);
        Assert.True(SqliteCodes.IsDamage(failure.ResultCode));
    }

    [Fact]
    public void A_write_the_file_refuses_leaves_the_store_able_to_read_and_write_the_next_value()
    {
        var store = _OpenStore();
        using (var outside = SqliteFile.Open(StorePath, readOnly: false))
        {
            outside.Execute("CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN NEW.key = 'refused' BEGIN SELECT RAISE(ABORT, 'refused here'); END");
        }

        Assert.False(store.TryPut("refused", 1, out var failure));
        Assert.Contains("refused here", failure!.Message, StringComparison.Ordinal);
        store.SetInt("after", 2);
        Assert.True(store.TryPut("after too", "text", out _));

        Assert.Equal((2, "text", false), (store.GetInt("after"), store.GetString("after too"), store.HasKey("refused")));
        store.Dispose();
        Assert.False(File.Exists(StorePath + "-wal"), "the store's connection is still open after it was disposed");
    }

    [Fact]
    public void Reads_end_their_transaction_so_another_connection_can_checkpoint_the_whole_log()
    {
        using var store = _OpenStore();
        store.SetInt("a", 1);
        Assert.Equal(1, store.GetInt("a"));
        Assert.True(store.HasKey("a"));
        Assert.NotNull(store.TryReadAll(out _));

        using var outside = SqliteFile.Open(StorePath, readOnly: false);
        outside.Execute("INSERT INTO prefs VALUES ('b', 1, 2)");

        // A read left running would pin its snapshot's frames in the log, and the checkpoint would answer busy (1).
        Assert.Equal("0", outside.Scalar("PRAGMA wal_checkpoint(TRUNCATE)"));
        Assert.Equal(2, store.GetInt("b"));
    }

    [Fact]
    public void Closing_the_store_after_reads_writes_and_refusals_closes_the_file_and_folds_its_log_in()
    {
        var store = _OpenStore();
        store.SetString("design", "NotGate|0|1");
        Assert.False(store.TryPut("refused", null!, out _));
        _ = store.GetString("design");
        _ = store.TryReadAll(out _);
        store.DeleteKey("design");
        store.DeleteAll();
        Assert.True(File.Exists(StorePath + "-wal"));

        store.Dispose();

        // SQLite folds the log into the file and removes it only as the last connection to the file closes.
        Assert.Equal(new[] { StoreOpener.StoreFileName }, Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
    }

    private SqliteKeyValueStore _OpenStore()
    {
        var store = SqliteKeyValueStore.TryOpen(StorePath, new GameLog(), out var failure);
        Assert.Null(failure);
        return store!;
    }
}
