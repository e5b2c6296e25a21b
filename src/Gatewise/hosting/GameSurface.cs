using Gatewise.Content.Texts;
using Gatewise.Editing;
using Gatewise.Frame;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Levels;

namespace Gatewise.Hosting;

/// <summary>
/// The one way into the game for every host (the desktop's command line, the checker, the benchmarks and the
/// tests): find a level by name or number, open it in a running game, read a design text into it with a
/// result, check a design on a level, and lay out the benchmark board.
/// </summary>
public static class GameSurface
{
    /// <summary>A level by its name in any case ("bit4adder") or its number ("13").</summary>
    public static bool TryFindLevel(string? _text, out GameLevel _level) => LevelNames.TryFind(_text, out _level);

    /// <summary>What to tell someone who typed a level that does not exist, for each host to say in its language.</summary>
    public static TextRef UnknownLevel(string? _text) => LevelNames.Unknown(_text);

    /// <summary>Every level with its number, for usage texts.</summary>
    public static string LevelListing => LevelNames.Listing;

    /// <summary>Opens a level in the running game as its level button does: the chosen level, then the board state.</summary>
    public static void OpenLevel(GameLevel _level)
    {
        LC_WorldManager.Instance.m_CurrentGameLevel = _level;
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Gaming);
    }

    /// <summary>The level on the board; null while none is open.</summary>
    public static Level? OpenedLevel => LC_CircuitManager.Instance.m_CurrentLevelLogic;

    /// <summary>Reads a design text into the level on the board; the reading says when it is done and how it went.</summary>
    public static DesignReading ReadDesign(string _text) => DesignReading.Start(_text);

    /// <summary>Checks a design on a level with the game's own run, without views and without animated frames.</summary>
    public static CheckReport Check(GameLevel _level, string _design) => LevelCheck.Run(_level, _design);

    /// <summary>Lays out the benchmark board on a level.</summary>
    public static BenchmarkLayout BuildBenchmarkBoard(Level _level, int _gates = BenchmarkLayout.DEFAULT_GATES, int _wires = BenchmarkLayout.DEFAULT_WIRES) =>
        BenchmarkLayout.Build(_level, _gates, _wires);
}
