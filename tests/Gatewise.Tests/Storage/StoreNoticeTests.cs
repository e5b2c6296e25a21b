/*
 * Reports trouble by hand to a RetryingStore whose reopening function returns null, so it never
 * gets a file, and looks on the board for the text StoreNotice gives. Both orders are covered:
 * trouble waiting when the board opens, and trouble arriving later, which needs a Step before the
 * tip is looked for.
 */
using Gatewise.Engine.Logging;
using Gatewise.Engine.Storage;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Storage;

/// <summary>The game says once, in a tip, that progress cannot be saved right now, at start or while playing.</summary>
public sealed class StoreNoticeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_notice_shows_once_whether_the_trouble_came_before_the_start_or_while_playing(bool _atStart)
    {
        var refusing = new RetryingStore(null, new MemoryKeyValueStore(), () => null, new GameLog());
        if (_atStart)
        {
            refusing.Report(StoreTroubleKind.DiskFull, "database or disk is full");
        }

        using var board = BoardDriver.Open(GameLevel.FreeLevel, _store: refusing);
        var text = StoreNotice.TextOf(StoreTroubleKind.DiskFull);
        if (!_atStart)
        {
            Assert.False(board.Shows(text));
            refusing.Report(StoreTroubleKind.DiskFull, "database or disk is full");
            board.Game.Step();
        }

        Assert.True(board.Shows(text));
        // A second trouble of another kind must bring no second tip, though its text differs from
        // the first.
        refusing.Report(StoreTroubleKind.NotWritable, "attempt to write a readonly database");
        board.Game.Step();
        Assert.False(board.Shows(StoreNotice.TextOf(StoreTroubleKind.NotWritable)));
        Assert.Equal(7, _SetAndRead(refusing));
    }

    /// <summary>
    /// Shows that play goes on: the value reads back although it still counts as unsaved.
    /// </summary>
    private static int _SetAndRead(RetryingStore _store)
    {
        _store.SetInt("LEVEL_KEY", 7);
        Assert.True(_store.Unsaved > 0);
        return _store.GetInt("LEVEL_KEY");
    }
}
