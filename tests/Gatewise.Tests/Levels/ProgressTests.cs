/*
 * Checks the progress number kept under GameConfig.LEVEL_KEY and what follows from it: open levels
 * and chapters, the gates on offer and the gate announced after a success. A test puts a number
 * into a MemoryKeyValueStore, then opens a board or starts a headless game on that store, and
 * reads the result through the static GameConfig. The store has to be filled before the start for
 * its number to count.
 */
using Gatewise.Editing;
using Gatewise.Engine.Storage;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Levels;

public sealed class ProgressTests
{
    [Fact]
    public void A_fresh_store_starts_at_the_first_level_with_only_the_not_gate()
    {
        var store = new MemoryKeyValueStore();
        using var board = BoardDriver.Open(GameLevel.NotLevel, CircuitCheckType.All, store);

        Assert.Equal(1, GameConfig.CURRENT_ARCHIVE_LEVEL);
        // Opening on an empty store also writes the starting level back, so the store itself is
        // checked and not only GameConfig.
        Assert.Equal(1, store.GetInt(GameConfig.LEVEL_KEY));
        Assert.True(GameConfig.IsLevelOpen(GameLevel.NotLevel));
        Assert.False(GameConfig.IsLevelOpen(GameLevel.AndLevel));
        Assert.Equal(new[] { ChapterIndex.One }, Enum.GetValues<ChapterIndex>().Where(GameConfig.IsChapterOpen));
        Assert.Equal(new[] { GateType.NotGate }, GameConfig.GetOfferedGates());
    }

    /// <summary>
    /// The last number is the gate type to be announced, or -1 for none. NAndLevel solved at
    /// progress 4 moves it to 5 and announces gate 3; solved again at progress 5 it changes and
    /// announces nothing. An advance does not imply a new gate, as AndLevel at 2 shows.
    /// </summary>
    [Theory]
    [InlineData(GameLevel.NAndLevel, 4, 5, 3)]
    [InlineData(GameLevel.NAndLevel, 5, 5, -1)]
    [InlineData(GameLevel.AndLevel, 2, 3, -1)]
    [InlineData(GameLevel.HalfAdder, 10, 11, 7)]
    [InlineData(GameLevel.FullAdder, 11, 12, 8)]
    [InlineData(GameLevel.Bit8Adder, 14, 15, -1)]
    public void Solving_a_level_advances_only_the_progress_level(GameLevel _level, int _progress, int _after, int _announced)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(GameConfig.LEVEL_KEY, _progress);
        using var board = BoardDriver.Open(_level, CircuitCheckType.All, store);

        // The success event is raised by hand, so no circuit is needed and only the reaction to it
        // is tested.
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Circuit_Logic_Surcess, null);

        // The success view appears after a delay, so the game runs one second beyond it.
        board.Game.RunFor(1f + LC_CircuitManager.SUCCESS_VIEW_DELAY);

        Assert.Equal(_after, GameConfig.CURRENT_ARCHIVE_LEVEL);
        Assert.True(UI_Manager.Instance.GetUIScript<UI_SurcessView>(UI_PrefabNames.m_SurcessView, out var done));
        var unlock = done!.m_UnLockGateView!;
        if (_announced < 0)
        {
            // The unlock panel exists in both cases; a scale of zero hides it and a scale of one
            // shows it.
            Assert.Equal(System.Numerics.Vector3.Zero, unlock.Transform.LocalScale);
        }
        else
        {
            Assert.Equal(System.Numerics.Vector3.One, unlock.Transform.LocalScale);
            Assert.Equal(LC_Helper.GetGateNameByType((GateType)_announced), unlock.m_TextGateName!.Content);
        }
    }

    [Fact]
    public void The_progress_survives_a_restart_on_the_same_store()
    {
        var store = new MemoryKeyValueStore();
        using (var board = BoardDriver.Open(GameLevel.NotLevel, CircuitCheckType.All, store))
        {
            GateLessonTests.WireSingleGate(board, board.PlaceGate(GateType.NotGate, 0, 0), crossed: false);
            board.PlayFor(5f);
            Assert.Equal(2, GameConfig.CURRENT_ARCHIVE_LEVEL);
        }

        // The first board is already disposed here, and the store is what the two games share.
        using var again = HeadlessGame.Start(store);
        Assert.Equal(2, GameConfig.CURRENT_ARCHIVE_LEVEL);
        Assert.True(GameConfig.IsLevelOpen(GameLevel.AndLevel));
    }

    [Theory]
    [InlineData(7, new[] { GateType.NotGate, GateType.AndGate, GateType.OrGate, GateType.NAndGate, GateType.NOrGate, GateType.XOrGate })]
    [InlineData(4, new[] { GateType.NotGate, GateType.AndGate, GateType.OrGate })]
    [InlineData(11, new[] { GateType.NotGate, GateType.AndGate, GateType.OrGate, GateType.NAndGate, GateType.NOrGate, GateType.XOrGate, GateType.XNOrGate, GateType.HalfAdder })]
    public void The_gate_list_follows_the_progress_not_the_level_played(int _progress, GateType[] _gates)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(GameConfig.LEVEL_KEY, _progress);
        // The board is opened on NotLevel whatever the progress, so a list that followed the
        // played level would be the same in the three cases.
        using var board = BoardDriver.Open(GameLevel.NotLevel, CircuitCheckType.All, store);

        Assert.Equal(_gates, GameConfig.GetOfferedGates());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 2)]
    [InlineData(9, 3)]
    [InlineData(10, 4)]
    [InlineData(15, 4)]
    public void Chapters_open_by_their_first_level_and_the_fifth_never(int _progress, int _open)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(GameConfig.LEVEL_KEY, _progress);
        using var game = HeadlessGame.Start(store);

        var open = Enum.GetValues<ChapterIndex>().Where(GameConfig.IsChapterOpen).ToArray();
        // An expected count of 2 stands for chapters 1 and 2, so a gap in the open chapters fails
        // too.
        Assert.Equal(Enumerable.Range(1, _open).Select(i => (ChapterIndex)i), open);
        // The pattern leaves out None and FreeLevel at both ends. The chapter lists together must
        // hold exactly one entry more than the levels in between.
        Assert.Equal(GameConfig.m_ChapterConfig.Values.Sum(l => l.Count) - 1, Enum.GetValues<GameLevel>().Count(l => l is > GameLevel.None and < GameLevel.FreeLevel));
    }
}
