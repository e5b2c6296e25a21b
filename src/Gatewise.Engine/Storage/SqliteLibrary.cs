using SQLitePCL;

namespace Gatewise.Engine.Storage;

/// <summary>Points SQLite's API at the e_sqlite3 library the game ships, once, before the first file is opened.</summary>
internal static class SqliteLibrary
{
    private static readonly Lock s_gate = new();
    private static bool s_ready;

    public static void EnsureReady()
    {
        lock (s_gate)
        {
            if (!s_ready)
            {
                raw.SetProvider(new SQLite3Provider_e_sqlite3());
                s_ready = true;
            }
        }
    }
}
