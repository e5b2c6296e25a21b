using Gatewise.Engine.Logging;
using Gatewise.Engine.Storage;

namespace Gatewise.Tests.Storage;

/// <summary>
/// A store file another program holds is in use, not damaged: it is never moved aside, and what the game had in
/// it is there once the other program lets go.
/// </summary>
public sealed class StoreInUseTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>The codes SQLite answers with, and how the store takes each: only damage moves a file aside.</summary>
    [Theory]
    [InlineData(SqliteCodes.Busy, false, StoreTroubleKind.InUse)]
    [InlineData(SqliteCodes.Locked, false, StoreTroubleKind.InUse)]
    [InlineData(SqliteCodes.Full, false, StoreTroubleKind.DiskFull)]
    [InlineData(SqliteCodes.Perm, false, StoreTroubleKind.NotWritable)]
    [InlineData(SqliteCodes.ReadOnly, false, StoreTroubleKind.NotWritable)]
    [InlineData(SqliteCodes.Auth, false, StoreTroubleKind.NotWritable)]
    [InlineData(10, false, StoreTroubleKind.Unusable)]
    [InlineData(14, false, StoreTroubleKind.Unusable)]
    [InlineData(SqliteCodes.Corrupt, true, StoreTroubleKind.Unusable)]
    [InlineData(SqliteCodes.NotADatabase, true, StoreTroubleKind.Unusable)]
    public void Only_a_corrupt_file_or_one_that_is_no_database_counts_as_damage(int _code, bool _damage, StoreTroubleKind _kind)
    {
        Assert.Equal(_damage, SqliteCodes.IsDamage(_code));
        if (!_damage)
        {
            Assert.Equal(_kind, SqliteCodes.KindOf(_code));
        }
    }

    [Fact]
    public async Task A_store_held_by_another_program_at_start_opens_once_it_is_let_go_and_is_not_moved_aside()
    {
        using (var seeded = StoreOpener.Open(_folder.Path, _log))
        {
            seeded.Store.SetInt("LEVEL_KEY", 7);
        }

        using var holder = _HoldExclusively(_folder[StoreOpener.StoreFileName]);
        using var lettingGo = new ManualResetEventSlim();
        var release = Task.Delay(TimeSpan.FromSeconds(1)).ContinueWith(
            _ =>
            {
                lettingGo.Set();
                holder.Dispose();
            },
            TaskScheduler.Default);

        using (var opened = StoreOpener.Open(_folder.Path, _log))
        {
            Assert.True(lettingGo.IsSet, "the store was opened while the other program still held it");
            await release;
            Assert.True(opened.IsPersistent);
            Assert.Equal(7, opened.Store.GetInt("LEVEL_KEY"));
            opened.Store.SetInt("LEVEL_KEY", 8);
        }

        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path, "*.corrupt-*"));
        Assert.DoesNotContain(_log.Lines, l => l.Message.Contains("damaged", StringComparison.Ordinal));
        using var reopened = StoreOpener.Open(_folder.Path, _log);
        Assert.Equal(8, reopened.Store.GetInt("LEVEL_KEY"));
    }

    /// <summary>A connection that takes the file's lock and keeps it until it is closed, as another program's would.</summary>
    private static SqliteFile _HoldExclusively(string _path)
    {
        var connection = SqliteFile.Open(_path, readOnly: false);
        connection.Execute("PRAGMA locking_mode=EXCLUSIVE");
        connection.Execute("BEGIN EXCLUSIVE");
        connection.Execute("COMMIT");
        return connection;
    }
}
