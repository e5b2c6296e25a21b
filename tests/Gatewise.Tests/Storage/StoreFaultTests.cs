/*
 * Puts an opened store through a disk that is full or read-only, a folder in the store file's
 * place, and a file that cannot be read at first. The tests run on a SmallDisk or a TempFolder,
 * usually seeded through _Seed, and compare what the store answers in memory with what lies on
 * disk. Where the fault ends, one more write follows and must carry the earlier unsaved values
 * with it. Those tests then open a second store on the same folder, since only that shows what
 * reached the file.
 */
using Gatewise.Engine.Logging;
using Gatewise.Engine.Storage;

namespace Gatewise.Tests.Storage;

/// <summary>
/// A store whose file is sound but cannot be used right now is never moved aside or emptied: the game runs on
/// what it read, says so once, and the values reach the file once the disk takes them.
/// </summary>
public sealed class StoreFaultTests : IDisposable
{
    private readonly MemoryLogSink _log = new();

    public void Dispose()
    {
    }

    [SmallDiskFact]
    public void On_a_full_disk_the_store_stays_runs_on_its_values_and_catches_up_once_there_is_room()
    {
        using var disk = new SmallDisk();
        _Seed(disk.Path);
        // Taken after _Seed has closed its store and before the disk fills, so the comparison
        // further down shows that the refused writes left the file's bytes as they were.
        var before = File.ReadAllBytes(_StoreIn(disk.Path));
        disk.Fill();

        using (var opened = StoreOpener.Open(disk.Path, _log))
        {
            var health = Assert.IsAssignableFrom<IStoreHealth>(opened.Store);
            Assert.Equal(7, opened.Store.GetInt("LEVEL_KEY"));
            Assert.Equal("a design", opened.Store.GetString("FreeLevel"));
            // Trouble has to be known from opening alone, before any value is set. The kind is
            // left open here; the test below pins DiskFull for a disk that fills during play.
            Assert.NotEqual(StoreTroubleKind.None, health.Trouble);
            opened.Store.SetInt("LEVEL_KEY", 8);
            opened.Store.SetFloat("volume", 0.25f);
            Assert.Equal(8, opened.Store.GetInt("LEVEL_KEY"));
            Assert.Equal(before, File.ReadAllBytes(_StoreIn(disk.Path)));

            disk.Free();
            // This write brings the store up to date: after it nothing may be left unsaved, so it
            // has to take the pending LEVEL_KEY 8 and volume 0.25 to the file along with its own
            // value.
            opened.Store.SetString("BinaryLevel", "another design");
            Assert.Equal(0, health.Unsaved);
        }

        _AssertNothingMovedAside(disk.Path);
        using var reopened = StoreOpener.Open(disk.Path, _log);
        Assert.Equal((8, 0.25f, "another design"), (reopened.Store.GetInt("LEVEL_KEY"), reopened.Store.GetFloat("volume"), reopened.Store.GetString("BinaryLevel")));
        Assert.True(reopened.IsPersistent);
    }

    [SmallDiskFact]
    public void A_disk_that_fills_while_playing_is_said_once_and_loses_nothing()
    {
        using var disk = new SmallDisk();
        using var opened = StoreOpener.Open(disk.Path, _log);
        var health = (IStoreHealth)opened.Store;
        var troubles = new List<StoreTroubleKind>();
        // Subscribed before the disk fills, so the list catches each trouble raised from here on
        // and a repeat would show as a second entry.
        health.TroubleStarted += troubles.Add;
        opened.Store.SetInt("LEVEL_KEY", 2);
        disk.Fill();

        // Twenty values of 2000 characters, 40,000 in all, go to the full disk. However many of
        // these writes are refused, one event and one warning are expected.
        for (var i = 0; i < 20; i++)
        {
            opened.Store.SetString("design-" + i, new string('x', 2000));
        }

        Assert.Equal([StoreTroubleKind.DiskFull], troubles);
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning);
        Assert.True(health.Unsaved > 0);
        disk.Free();
        opened.Store.SetInt("LEVEL_KEY", 3);

        Assert.Equal(0, health.Unsaved);
        // Closes the store before the file is opened again. The using declaration disposes it a
        // second time at the end of the method, so Dispose has to bear being called twice.
        opened.Dispose();
        using var reopened = StoreOpener.Open(disk.Path, _log);
        Assert.Equal(3, reopened.Store.GetInt("LEVEL_KEY"));
        Assert.All(Enumerable.Range(0, 20), i => Assert.Equal(2000, reopened.Store.GetString("design-" + i).Length));
    }

    [SmallDiskFact]
    public void A_read_only_disk_keeps_the_store_and_the_values_reach_it_when_it_can_be_written_again()
    {
        using var disk = new SmallDisk();
        _Seed(disk.Path);
        disk.ReadOnly(true);

        using (var opened = StoreOpener.Open(disk.Path, _log))
        {
            // Uses Assert.True with a message instead of Assert.Equal so that a failure prints the
            // log lines, which tell why the store did not open on its seeded value.
            Assert.True(7 == opened.Store.GetInt("LEVEL_KEY"), string.Join(" | ", _log.Lines.Select(l => l.Message)));
            Assert.Equal(StoreTroubleKind.NotWritable, ((IStoreHealth)opened.Store).Trouble);
            opened.Store.SetInt("LEVEL_KEY", 9);
            disk.ReadOnly(false);
            // Writes a different key on purpose: LEVEL_KEY 9, set while the disk was read-only,
            // must reach the file without being set again.
            opened.Store.SetInt("CHECK_TYPE", 1);
        }

        _AssertNothingMovedAside(disk.Path);
        using var reopened = StoreOpener.Open(disk.Path, _log);
        Assert.Equal((9, 1), (reopened.Store.GetInt("LEVEL_KEY"), reopened.Store.GetInt("CHECK_TYPE")));
    }

    [Fact]
    public void A_folder_where_the_store_should_be_is_left_alone_and_the_game_runs_on_defaults()
    {
        using var folder = new TempFolder();
        // A directory bearing the store's file name cannot be opened as a database, and it holds
        // no store that could be read.
        Directory.CreateDirectory(_StoreIn(folder.Path));

        using (var opened = StoreOpener.Open(folder.Path, _log))
        {
            Assert.False(opened.IsPersistent);
            opened.Store.SetInt("LEVEL_KEY", 4);
            Assert.Equal(4, opened.Store.GetInt("LEVEL_KEY"));
        }

        Assert.True(Directory.Exists(_StoreIn(folder.Path)));
        _AssertNothingMovedAside(folder.Path);
        // xUnit builds a new instance of the class for each test, so the sink holds only this
        // run's lines: opening gives one, and setting a value in memory adds none.
        var line = Assert.Single(_log.Lines);
        Assert.Contains("left as it is", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_store_that_could_not_be_read_is_not_written_over_with_assumed_values_when_it_comes_back()
    {
        using var folder = new TempFolder();
        var path = _StoreIn(folder.Path);
        _Seed(folder.Path);
        var available = false;
        // The lambda reads the captured flag at each call, so attempts to open the file give null
        // until the flag is turned on below.
        var store = new RetryingStore(null, null, () => available ? SqliteKeyValueStore.TryOpen(path, new GameLog(), out _) : null, new GameLog());

        store.SetInt("LEVEL_KEY", 1);
        store.SetString("BinaryLevel", "made while unreadable");
        available = true;
        store.SetInt("volume-set", 1);
        store.Dispose();

        using var reopened = StoreOpener.Open(folder.Path, _log);
        // The file's 7 wins over the 1 set while it could not be read, because that 1 was chosen
        // without knowing the stored value. BinaryLevel was not in the seeded file, so there the
        // value made in the meantime is kept.
        Assert.Equal(7, reopened.Store.GetInt("LEVEL_KEY"));
        Assert.Equal("made while unreadable", reopened.Store.GetString("BinaryLevel"));
        Assert.Equal(1, reopened.Store.GetInt("volume-set"));
    }

    /// <summary>
    /// Writes a sound store with two values and closes it before returning, so callers can read its
    /// bytes or change the disk under it.
    /// </summary>
    private void _Seed(string _folder)
    {
        using var opened = StoreOpener.Open(_folder, _log);
        opened.Store.SetInt("LEVEL_KEY", 7);
        opened.Store.SetString("FreeLevel", "a design");
    }

    private static string _StoreIn(string _folder) => Path.Combine(_folder, StoreOpener.StoreFileName);

    private static void _AssertNothingMovedAside(string _folder)
    {
        Assert.Empty(Directory.GetFileSystemEntries(_folder, "*.corrupt-*"));
        // Passes when no file is there, as when a directory has the name, but fails for a file cut
        // to zero bytes.
        Assert.True(!File.Exists(_StoreIn(_folder)) || new FileInfo(_StoreIn(_folder)).Length > 0);
    }
}
