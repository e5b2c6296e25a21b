/*
 * Runs the headless game on a store file in a temporary folder to see which settings survive.
 * StoreOpener opens the store, the game is started on it, and GameConfig is the static face
 * through which values are set and read. The log sink is shared by the openings of a test, so its
 * line count tells whether the opener had anything to report.
 */
using Gatewise.Engine.Logging;
using Gatewise.Engine.Storage;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Hosting;

namespace Gatewise.Tests.Storage;

public sealed class GameOnStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Progress_and_settings_outlive_a_restart_of_the_game_on_the_file_store()
    {
        // The using statements unwind in reverse, so the game ends before the store it writes to
        // is closed.
        using (var opened = StoreOpener.Open(_folder.Path, _log))
        using (HeadlessGame.Start(opened.Store))
        {
            Assert.Equal(CircuitCheckType.All, GameConfig.CIRCUIT_CHECK_TYPE);
            GameConfig.CURRENT_ARCHIVE_LEVEL = 5;
            GameConfig.VIBRATE_ON = false;
            GameConfig.CONFIG_AUDIO_VOLUME = 0.25f;
        }

        using (var reopened = StoreOpener.Open(_folder.Path, _log))
        using (HeadlessGame.Start(reopened.Store))
        {
            // Reads the store directly with -1 as default, so a 1 proves that the check type was
            // written and not merely defaulted.
            Assert.Equal(1, reopened.Store.GetInt(GameConfig.CHECK_TYPE, -1));
            Assert.Equal(5, GameConfig.CURRENT_ARCHIVE_LEVEL);
            Assert.False(GameConfig.VIBRATE_ON);
            Assert.Equal(0.25f, GameConfig.CONFIG_AUDIO_VOLUME);
        }

        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_game_on_a_damaged_store_starts_on_the_defaults()
    {
        File.WriteAllText(_folder[StoreOpener.StoreFileName], "LEVEL_KEY=9 (a store overwritten by some other program)");

        using var opened = StoreOpener.Open(_folder.Path, _log);
        using var game = HeadlessGame.Start(opened.Store);

        Assert.Equal(1, GameConfig.CURRENT_ARCHIVE_LEVEL);
        Assert.True(GameConfig.VIBRATE_ON);
        Assert.Equal(1f, GameConfig.CONFIG_AUDIO_VOLUME);
        // Damage is reported in exactly one log line, and the unreadable file is kept under a new
        // name beside the fresh store.
        Assert.Single(_log.Lines);
        Assert.Single(Directory.GetFiles(_folder.Path, "gatewise.db.corrupt-*"));
    }
}
