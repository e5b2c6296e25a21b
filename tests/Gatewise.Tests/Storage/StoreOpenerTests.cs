/*
 * Opens stores through StoreOpener in fresh, damaged and impossible folders, and checks the
 * values, the files left behind and the lines logged. MakeDamaged prepares each kind of broken
 * file and clears the logs, so that what is counted afterwards comes from the opening under test.
 * Most tests close one store before opening the next on the same path, because the second opening
 * shows what was really kept.
 */
using Gatewise.Engine.Logging;
using Gatewise.Engine.Storage;

namespace Gatewise.Tests.Storage;

public sealed class StoreOpenerTests : IDisposable
{
    private static readonly byte[] s_walBytes = "write-ahead log of a damaged store"u8.ToArray();

    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _log = new();

    /// <summary>
    /// Each kind is caught at a different depth: a text file is no database at all, damaged pages
    /// sit behind a header that still reads, and a foreign table is a sound database with the wrong
    /// columns.
    /// </summary>
    public enum Damage
    {
        NotADatabase,
        DamagedPages,
        ForeignTable,
    }

    private string StorePath => _folder[StoreOpener.StoreFileName];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_fresh_folder_gets_a_store_that_keeps_values_and_a_log_file_beside_it()
    {
        // Neither folder of this path exists yet, so opening has to create both.
        var data = _folder["nested/Gatewise"];
        using (var opened = StoreOpener.Open(data, _log))
        {
            Assert.True(opened.IsPersistent);
            Assert.Equal(data, opened.DataDirectory);
            opened.Store.SetInt("LEVEL_KEY", 6);
            opened.FileLog!.Write(LogLevel.Warning, "a line for the file");
        }

        using (var reopened = StoreOpener.Open(data, _log))
        {
            Assert.Equal(6, reopened.Store.GetInt("LEVEL_KEY"));
        }

        Assert.Empty(_log.Lines);
        var logText = File.ReadAllText(Path.Combine(data, StoreOpener.LogFileName));
        Assert.Contains("[warning] a line for the file", logText, StringComparison.Ordinal);
        // The exact list also shows that closing left no -wal or -shm file behind. Names are
        // sorted because the file system promises no order.
        Assert.Equal(new[] { StoreOpener.StoreFileName, StoreOpener.LogFileName }, Directory.GetFiles(data).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData(Damage.NotADatabase, "file is not a database")]
    [InlineData(Damage.DamagedPages, "quick_check reported: *** in database main ***; ")]
    [InlineData(Damage.ForeignTable, "not a store of this game")]
    public void A_damaged_store_is_kept_aside_with_its_companions_and_the_game_starts_on_defaults(Damage damage, string reason)
    {
        var original = MakeDamaged(damage);
        // Written only after MakeDamaged is done, since that may open and close a real database at
        // this path, and SQLite would take such companions for its own.
        File.WriteAllBytes(StorePath + "-wal", s_walBytes);
        File.WriteAllText(StorePath + "-shm", "shared memory of a damaged store");

        using (var opened = StoreOpener.Open(_folder.Path, _log))
        {
            Assert.True(opened.IsPersistent);
            Assert.False(opened.Store.HasKey("LEVEL_KEY"));
            opened.Store.SetInt("LEVEL_KEY", 3);
        }

        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        // The pattern also matches the companions moved along with the store, so they are filtered
        // out to leave the one database file.
        var kept = Assert.Single(
            Directory.GetFileSystemEntries(_folder.Path, "gatewise.db.corrupt-*"),
            p => !p.EndsWith("-wal", StringComparison.Ordinal) && !p.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Contains(kept, line.Message, StringComparison.Ordinal);
        Assert.Contains(reason, line.Message, StringComparison.Ordinal);
        // SQLite's check can report over several lines. The log entry must stay on one, which is
        // why the expected reason for damaged pages has "; " after the heading.
        Assert.DoesNotContain('\n', line.Message);
        if (original is not null)
        {
            Assert.Equal(original, File.ReadAllBytes(kept));
        }

        Assert.Equal(s_walBytes, File.ReadAllBytes(kept + "-wal"));
        Assert.True(File.Exists(kept + "-shm"), "the shared-memory index is kept too (SQLite may have rebuilt it)");
        Assert.Contains("[warning] The store", File.ReadAllText(_folder[StoreOpener.LogFileName]), StringComparison.Ordinal);

        // The replacement store must open as a normal one: it still has the 3, and the log still
        // has just the one line from the first opening.
        using var restarted = StoreOpener.Open(_folder.Path, _log);
        Assert.Equal(3, restarted.Store.GetInt("LEVEL_KEY"));
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void Damage_found_twice_in_one_second_keeps_both_copies()
    {
        File.WriteAllText(StorePath, "first broken store, long enough to be taken for a header of sorts.");
        StoreOpener.Open(_folder.Path, _log).Dispose();
        // Overwrites the sound store that the first opening left in place, so the second opening
        // finds new damage at once and must choose a name the first copy has not taken.
        File.WriteAllText(StorePath, "second broken store, long enough to be taken for a header of sorts.");
        StoreOpener.Open(_folder.Path, _log).Dispose();

        var kept = Directory.GetFiles(_folder.Path, "gatewise.db.corrupt-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(2, kept.Length);
        Assert.StartsWith("first", kept[0], StringComparison.Ordinal);
        Assert.StartsWith("second", kept[1], StringComparison.Ordinal);
    }

    /// <summary>
    /// The first path is the blocking file itself, the second lies beneath it; no directory can be
    /// created at either.
    /// </summary>
    [Theory]
    [InlineData("blocker")]
    [InlineData("blocker/Gatewise")]
    public void A_data_folder_that_cannot_be_made_gives_an_in_memory_store_and_one_line(string folder)
    {
        File.WriteAllText(_folder["blocker"], "a file where the folder should be");

        using var opened = StoreOpener.Open(_folder[folder], _log);

        Assert.False(opened.IsPersistent);
        Assert.Null(opened.DataDirectory);
        opened.Store.SetFloat("volume", 0.5f);
        Assert.Equal(0.5f, opened.Store.GetFloat("volume"));
        var line = Assert.Single(_log.Lines);
        Assert.Contains("in memory for this run only", line.Message, StringComparison.Ordinal);
        Assert.Contains(_folder[folder], line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_default_data_folder_is_gatewise_in_the_users_local_data_folder()
    {
        var expected = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Gatewise");
        Assert.Equal(expected, StoreOpener.DefaultDataDirectory());
    }

    /// <summary>Puts a broken store in place; answers its bytes when it is a file.</summary>
    private byte[]? MakeDamaged(Damage damage)
    {
        switch (damage)
        {
            case Damage.NotADatabase:
                File.WriteAllText(StorePath, "LEVEL_KEY=5\nthis text file only looks like a saved store to its writer\n");
                break;
            case Damage.DamagedPages:
                using (var opened = StoreOpener.Open(_folder.Path, _log))
                {
                    // 400 values of 200 characters make the file long enough for the overwrite
                    // below, which ends at offset 16392; Array.Fill would throw on a shorter
                    // array.
                    for (var i = 0; i < 400; i++)
                    {
                        opened.Store.SetString($"key {i}", new string('x', 200));
                    }
                }

                var bytes = File.ReadAllBytes(StorePath);
                // Keeps the first 4104 bytes, SQLite's 100-byte header among them, and overwrites
                // the next 12288. The file still passes for a database, so the damage comes out
                // only when quick_check walks its pages.
                Array.Fill(bytes, (byte)0xA5, 4096 + 8, 4096 * 3);
                File.WriteAllBytes(StorePath, bytes);
                break;
            case Damage.ForeignTable:
                using (var other = SqliteFile.Open(StorePath, readOnly: false))
                {
                    other.Execute("CREATE TABLE prefs (name TEXT, score REAL)");
                }

                break;
        }

        // Making the damage may itself have opened a store and logged. File.Delete does nothing
        // when the log file is absent, as it is for the text file.
        File.Delete(_folder[StoreOpener.LogFileName]);
        _log.Clear();
        return File.ReadAllBytes(StorePath);
    }
}
