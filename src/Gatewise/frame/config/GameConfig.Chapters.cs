using Gatewise.Frame.Types;

namespace Gatewise.Frame.Config;

/// <summary>Which levels each chapter holds, which level opens each chapter, and the gates offered by progress.</summary>
public static partial class GameConfig
{
    /// <summary>The levels of each chapter, in play order.</summary>
    public static readonly IReadOnlyDictionary<ChapterIndex, IReadOnlyList<GameLevel>> m_ChapterConfig =
        new Dictionary<ChapterIndex, IReadOnlyList<GameLevel>>
        {
            [ChapterIndex.One] = new[] { GameLevel.NotLevel, GameLevel.AndLevel, GameLevel.OrLevel },
            [ChapterIndex.Two] = new[] { GameLevel.NAndLevel, GameLevel.NOrLevel, GameLevel.XOrLevel, GameLevel.XNOrLevel },
            [ChapterIndex.Three] = new[] { GameLevel.BinaryLevel, GameLevel.BinaryLevel2 },
            [ChapterIndex.Four] = new[]
            {
                GameLevel.HalfAdder, GameLevel.FullAdder, GameLevel.Bit2Adder, GameLevel.Bit4Adder, GameLevel.Bit8Adder,
            },
            [ChapterIndex.Five] = new[] { GameLevel.FreeLevel },
        };

    /// <summary>A chapter is open once the progress level reaches its entry here.</summary>
    public static readonly IReadOnlyDictionary<ChapterIndex, GameLevel> m_ChapterUnLockConfig =
        new Dictionary<ChapterIndex, GameLevel>
        {
            [ChapterIndex.One] = GameLevel.NotLevel,
            [ChapterIndex.Two] = GameLevel.NAndLevel,
            [ChapterIndex.Three] = GameLevel.BinaryLevel,
            [ChapterIndex.Four] = GameLevel.HalfAdder,
            [ChapterIndex.Five] = GameLevel.FreeLevel,
        };

    /// <summary>The gates the gate list offers while the progress level equals the key.</summary>
    public static readonly IReadOnlyDictionary<GameLevel, IReadOnlyList<GateType>> m_GameLevelGateConfig = _BuildGateConfig();

    /// <summary>Every gate kind; the gate list offers them all once the progress level has no entry above.</summary>
    public static readonly IReadOnlyList<GateType> ALL_GATES = _GatesUpTo(GateType.FullAdder);

    /// <summary>A level is open when its number is not above the progress level.</summary>
    public static bool IsLevelOpen(GameLevel _level) => (int)_level <= CURRENT_ARCHIVE_LEVEL;

    /// <summary>A chapter is open when the progress level has reached its unlock level.</summary>
    public static bool IsChapterOpen(ChapterIndex _chapter) =>
        m_ChapterUnLockConfig.TryGetValue(_chapter, out var unlock) && CURRENT_ARCHIVE_LEVEL >= (int)unlock;

    /// <summary>The gates the gate list offers at the current progress: its table entry, or every gate beyond it.</summary>
    public static IReadOnlyList<GateType> GetOfferedGates() =>
        m_GameLevelGateConfig.TryGetValue((GameLevel)CURRENT_ARCHIVE_LEVEL, out var gates) ? gates : ALL_GATES;

    /// <summary>
    /// Whether the gate list offers a gate on a level: the progress's gates, and at least the level's own row, for
    /// a level opened without being reached (from the command line). In play a level is reached before it opens,
    /// and its row is then part of the progress's.
    /// </summary>
    public static bool IsGateOffered(GateType _gate, GameLevel _level) =>
        GetOfferedGates().Contains(_gate) || (m_GameLevelGateConfig.TryGetValue(_level, out var row) && row.Contains(_gate));

    private static Dictionary<GameLevel, IReadOnlyList<GateType>> _BuildGateConfig()
    {
        var upToOr = _GatesUpTo(GateType.OrGate);
        var upToXNor = _GatesUpTo(GateType.XNOrGate);
        var upToFull = _GatesUpTo(GateType.FullAdder);
        return new Dictionary<GameLevel, IReadOnlyList<GateType>>
        {
            [GameLevel.NotLevel] = _GatesUpTo(GateType.NotGate),
            [GameLevel.AndLevel] = _GatesUpTo(GateType.AndGate),
            [GameLevel.OrLevel] = upToOr,
            [GameLevel.NAndLevel] = upToOr,
            [GameLevel.NOrLevel] = _GatesUpTo(GateType.NAndGate),
            [GameLevel.XOrLevel] = _GatesUpTo(GateType.NOrGate),
            [GameLevel.XNOrLevel] = _GatesUpTo(GateType.XOrGate),
            [GameLevel.BinaryLevel] = upToXNor,
            [GameLevel.BinaryLevel2] = upToXNor,
            [GameLevel.HalfAdder] = upToXNor,
            [GameLevel.FullAdder] = _GatesUpTo(GateType.HalfAdder),
            [GameLevel.Bit2Adder] = upToFull,
            [GameLevel.Bit4Adder] = upToFull,
            [GameLevel.Bit8Adder] = upToFull,
        };
    }

    /// <summary>The gate kinds from the NOT gate up to <paramref name="_last"/>, in kind order.</summary>
    private static GateType[] _GatesUpTo(GateType _last)
    {
        var gates = new GateType[(int)_last + 1];
        for (var i = 0; i < gates.Length; i++)
        {
            gates[i] = (GateType)i;
        }

        return gates;
    }
}
