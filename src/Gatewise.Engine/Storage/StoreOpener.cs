using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Gatewise.Engine.Logging;

namespace Gatewise.Engine.Storage;

/// <summary>
/// Opens the game's store in a data folder (the user's, unless the command line names another) with the log
/// file beside it, and falls back so that the game always starts:
/// only a store file that SQLite finds damaged (not a database, corrupt, a failing quick_check) is moved aside
/// with its -wal and -shm files as ".corrupt-&lt;time&gt;" (kept, never deleted) and a new one is made. A full
/// disk, a permission, a read-only file, a lock or an I/O error leaves the file where and as it is: the game
/// runs on what could be read and writes it when it can (<see cref="RetryingStore"/>). A folder that cannot
/// be written gives an in-memory store. Each fallback says so in exactly one log line.
/// </summary>
public static class StoreOpener
{
    internal const string StoreFileName = "gatewise.db";
    internal const string LogFileName = "gatewise.log";

    private static readonly string[] s_companions = { "-wal", "-shm" };

    /// <summary>The user's data folder: ~/.local/share/Gatewise (or under $XDG_DATA_HOME) on Linux.</summary>
    public static string? DefaultDataDirectory()
    {
        var root = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        return root.Length == 0 ? null : System.IO.Path.Combine(root, "Gatewise");
    }

    /// <summary>Opens the store in <paramref name="dataDirectory"/>, or in the default folder when it is null.</summary>
    public static OpenedStore Open(string? dataDirectory, ILogSink log)
    {
        var startLog = new GameLog();
        startLog.AddSink(log);
        var directory = dataDirectory ?? DefaultDataDirectory();
        if (directory is null)
        {
            return new OpenedStore(InMemory(startLog, "this system names no data folder"), null, null);
        }

        var storePath = System.IO.Path.Combine(directory, StoreFileName);
        if (!TryPrepareFolder(directory, out var folderFailure) && File.Exists(storePath))
        {
            // A store on a disk that is read-only for now: its values are read and written back when it can be.
            return new OpenedStore(KeptInPlace(storePath, startLog, true, new StoreFileException(folderFailure, SqliteCodes.ReadOnly)), directory, null);
        }

        if (folderFailure is not null)
        {
            return new OpenedStore(InMemory(startLog, $"the data folder {directory} cannot be written ({folderFailure})"), null, null);
        }

        var fileLog = FileLogSink.TryOpen(System.IO.Path.Combine(directory, LogFileName), out var logFailure);
        if (fileLog is null)
        {
            startLog.Warning($"The log file in {directory} cannot be written ({logFailure}); logging to the console only.");
        }
        else
        {
            startLog.AddSink(fileLog);
        }

        try
        {
            return new OpenedStore(OpenFile(System.IO.Path.Combine(directory, StoreFileName), startLog), directory, fileLog);
        }
        catch (Exception e)
        {
            return new OpenedStore(InMemory(startLog, $"SQLite cannot be used ({e.Message})"), directory, fileLog);
        }
    }

    private static IKeyValueStore OpenFile(string path, GameLog log)
    {
        var existed = Exists(path);
        var store = TryOpenKeepingNothingNew(path, log, existed, out var failure);
        if (store is not null)
        {
            return new RetryingStore(store, store.TryReadAll(out _), () => TryOpenKeepingNothingNew(path, log, Exists(path), out _), log);
        }

        var problem = failure!.Message;
        if (!existed || !SqliteCodes.IsDamage(failure.ResultCode))
        {
            return KeptInPlace(path, log, existed, failure);
        }

        if (!TryMoveAside(path, out var keptAs, out var moveFailure))
        {
            return InMemory(log, $"the store {path} is damaged ({problem}) and cannot be moved aside ({moveFailure})");
        }

        store = TryOpenKeepingNothingNew(path, log, false, out failure);
        if (store is null)
        {
            return InMemory(log, $"the store {path} was damaged ({problem}), is kept as {keptAs}, and a new one cannot be made ({failure!.Message})");
        }

        log.Warning($"The store {path} was damaged ({problem}); it is kept as {keptAs} and the game starts on its defaults.");
        return new RetryingStore(store, new MemoryKeyValueStore(), () => TryOpenKeepingNothingNew(path, log, Exists(path), out _), log);
    }

    /// <summary>
    /// A store file that is sound but cannot be used now (full disk, permission, read-only, busy, I/O): left
    /// exactly where and as it is; the game runs on what could be read from it and writes when it can.
    /// </summary>
    private static RetryingStore KeptInPlace(string path, GameLog log, bool existed, StoreFileException failure)
    {
        var values = existed ? SqliteKeyValueStore.TryReadAll(path, out _) : new MemoryKeyValueStore();
        var store = new RetryingStore(null, values, () => TryOpenKeepingNothingNew(path, log, Exists(path), out _), log);
        var start = values is null ? "nothing could be read from it, so the game starts on its defaults" : "the game runs on the values read from it";
        store.Report(SqliteCodes.KindOf(failure.ResultCode), $"the store {path} cannot be used: {failure.Message}; it is left as it is and {start}");
        return store;
    }

    /// <summary>Opens the store; a file SQLite made for an open that then failed is removed, so no empty store is left behind.</summary>
    private static SqliteKeyValueStore? TryOpenKeepingNothingNew(string path, GameLog log, bool existed, out StoreFileException? failure)
    {
        var store = SqliteKeyValueStore.TryOpen(path, log, out failure);
        if (store is null && !existed)
        {
            foreach (var leftover in s_companions.Select(c => path + c).Append(path))
            {
                if (File.Exists(leftover) && new FileInfo(leftover).Length == 0)
                {
                    File.Delete(leftover);
                }
            }
        }

        return store;
    }

    private static MemoryKeyValueStore InMemory(GameLog log, string reason)
    {
        log.Warning($"Progress and settings are kept in memory for this run only: {reason}.");
        return new MemoryKeyValueStore();
    }

    private static bool TryPrepareFolder(string directory, [NotNullWhen(false)] out string? failure)
    {
        try
        {
            Directory.CreateDirectory(directory);
            var probe = System.IO.Path.Combine(directory, $".write-test-{Environment.ProcessId}");
            using (File.Create(probe, 1, FileOptions.DeleteOnClose))
            {
            }

            failure = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            failure = e.Message;
            return false;
        }
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>
    /// Renames the store and its companions to one free ".corrupt-&lt;time&gt;" name. A companion left behind would
    /// be read into the new store, so failing to move one fails the whole move.
    /// </summary>
    private static bool TryMoveAside(string path, out string keptAs, out string? failure)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = $"{path}.corrupt-{stamp}";
        for (var n = 2; Exists(name) || s_companions.Any(c => Exists(name + c)); n++)
        {
            name = $"{path}.corrupt-{stamp}-{n}";
        }

        keptAs = name;

        try
        {
            Move(path, keptAs);
            foreach (var companion in s_companions)
            {
                if (Exists(path + companion))
                {
                    Move(path + companion, keptAs + companion);
                }
            }

            failure = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return false;
        }
    }

    private static void Move(string from, string to)
    {
        if (Directory.Exists(from))
        {
            Directory.Move(from, to);
        }
        else
        {
            File.Move(from, to, overwrite: false);
        }
    }
}
