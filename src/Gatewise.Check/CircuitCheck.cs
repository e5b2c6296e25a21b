using System.Globalization;
using Gatewise.Core.Controllers;
using Gatewise.Editing;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Storage;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Levels;
using Gatewise.Levels.Adders;
using Gatewise.Levels.Binary;

namespace Gatewise.Check;

/// <summary>
/// Checks a circuit against a level without a window: builds the archive's circuit on the level, runs every
/// test row on a virtual clock and prints each row with its result and the level's verdict.
/// </summary>
public static class CircuitCheck
{
    public const int PASSED = 0;
    public const int FAILED = 1;
    public const int BAD_USAGE = 2;
    public const int BAD_ARCHIVE = 3;

    public const string USAGE =
        "usage: gatewise-check LEVEL ARCHIVE | LEVEL --file PATH | LEVEL -\n" +
        "  LEVEL    a level name, such as AndLevel, HalfAdder or Bit4Adder\n" +
        "  ARCHIVE  the circuit's archive text as the game saves it (quote it); --file reads it from a file, - from standard input";

    /// <summary>Virtual seconds a run may take before it counts as never finishing.</summary>
    private const float BASE_SECONDS = 10f;
    private const float SECONDS_PER_ROW = 5f;
    private const float SECONDS_PER_ROW_AND_GATE = 0.5f;

    public static int Run(string[] _args, TextReader _in, TextWriter _out, TextWriter _err)
    {
        if (_args.Length is < 2 or > 3 || (_args.Length == 3) != (_args[1] == "--file"))
        {
            _err.WriteLine(USAGE);
            return BAD_USAGE;
        }

        if (!Enum.TryParse<GameLevel>(_args[0], true, out var level) || level == GameLevel.None
            || !Enum.IsDefined(level) || int.TryParse(_args[0], out _))
        {
            _err.WriteLine($"unknown level \"{_args[0]}\"; the levels are: {string.Join(", ", _LevelNames())}");
            return BAD_USAGE;
        }

        if (!_TryReadArchive(_args[1..], _in, out var archive, out var problem))
        {
            _err.WriteLine(problem);
            return BAD_USAGE;
        }

        var parsed = ArchiveParser.Parse(archive);
        if (!parsed.Succeeded)
        {
            _err.WriteLine("the archive does not parse: " + parsed.Error);
            return BAD_ARCHIVE;
        }

        using var game = HeadlessGame.Start(_Store(level));
        return new CheckRun(game, level, _out, _err).Run(parsed.Design!);
    }

    private static IEnumerable<string> _LevelNames() =>
        Enum.GetValues<GameLevel>().Where(l => l != GameLevel.None).Select(l => l.ToString());

    /// <summary>The archive text itself, "-" for standard input, or "--file PATH".</summary>
    private static bool _TryReadArchive(string[] _source, TextReader _in, out string _archive, out string _problem)
    {
        _problem = string.Empty;
        if (_source.Length == 2)
        {
            var read = ArchiveFile.TryRead(_source[1], out _archive, out var why);
            _problem = "cannot read the archive: " + why;
            return read;
        }

        _archive = _source[0] == "-" ? _ReadAtMost(_in, ArchiveLimits.MAX_TEXT_LENGTH + 1).Trim() : _source[0].Trim();
        return true;
    }

    /// <summary>Standard input up to one character past the limit, which is enough to tell the text is over it.</summary>
    private static string _ReadAtMost(TextReader _in, int _characters)
    {
        var buffer = new char[_characters];
        var read = 0;
        int got;
        while (read < _characters && (got = _in.Read(buffer, read, _characters - read)) > 0)
        {
            read += got;
        }

        return new string(buffer, 0, read);
    }

    /// <summary>A store of a player who accepted the terms, on this level, checking every row.</summary>
    private static MemoryKeyValueStore _Store(GameLevel _level)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(ClientAPP.PRIVACY_ACCEPT_KEY, 1);
        store.SetInt(GameConfig.LEVEL_KEY, Math.Min((int)_level, 15));
        store.SetInt(GameConfig.CHECK_TYPE, (int)CircuitCheckType.All);
        return store;
    }

    /// <summary>One check: the level opened, the circuit read, the run stepped until it ends.</summary>
    private sealed class CheckRun
    {
        private readonly HeadlessGame _Game;
        private readonly GameLevel _LevelName;
        private readonly TextWriter _Out;
        private readonly TextWriter _Err;
        private bool _Error;
        private bool _Success;

        public CheckRun(HeadlessGame _game, GameLevel _level, TextWriter _out, TextWriter _err)
        {
            _Game = _game;
            _LevelName = _level;
            _Out = _out;
            _Err = _err;
        }

        public int Run(ArchiveDesign _design)
        {
            LC_WorldManager.Instance.m_CurrentGameLevel = _LevelName;
            ClientAPP.Instance?.m_kGameStateMachine?.FixCurrentState(
                (int)LC_StateFactory.StateType.StateType_Game_Gaming, (float)_Game.Time, false, false);
            var level = LC_CircuitManager.Instance.m_CurrentLevelLogic;
            if (level is null)
            {
                _Err.WriteLine($"the level {_LevelName} could not be opened");
                return FAILED;
            }

            if (level is BinaryLevelBase)
            {
                _Err.WriteLine($"{_LevelName} is played with its switches, not with a circuit: there is nothing to check");
                return BAD_USAGE;
            }

            var built = false;
            ClientAPP.Instance!.StartRoutine(LC_CircuitManager.Instance.BuildArchive(_design, () => built = true));
            for (var frame = 0; frame < _BuildFrames(_design) && !built; frame++)
            {
                _Game.Step();
            }

            return _Play(level);
        }

        /// <summary>Frames a build of the design takes at most: a large one is spread over several.</summary>
        private static int _BuildFrames(ArchiveDesign _design) =>
            3 + (_design.Elements.Count / LC_CircuitManager.ELEMENTS_PER_FRAME) + (_design.Wires.Count / LC_CircuitManager.WIRES_PER_FRAME);

        private int _Play(Level _level)
        {
            var rows = _level.m_Condition.m_ConditionList;
            var gates = _level.GetAllGate().Count;
            _Out.WriteLine($"{_LevelName}: {gates} gate(s), {_level.GetAllLineWire().Count} wire(s), {rows.Count} row(s)");
            GameConfig.RUN_LOGCI_STEP_TIME_SLIDER = 0.1f;
            var dispatcher = UT_EventDispatcher.Instance;
            dispatcher.RegisterEvent(EVENT_ID.Circuit_Error, _ =>
            {
                _Error = true;
                return false;
            });
            dispatcher.RegisterEvent(EVENT_ID.Circuit_Logic_Surcess, _ =>
            {
                _Success = true;
                return false;
            });
            dispatcher.TriggerEvent(EVENT_ID.Circuit_Play, null);
            var limit = BASE_SECONDS + (rows.Count * (SECONDS_PER_ROW + (SECONDS_PER_ROW_AND_GATE * gates)));
            var frames = (int)(limit / HeadlessGame.FrameSeconds);
            for (var i = 0; i < frames && !_Error && !_Success && !(rows.Count == 0 && _Settled(_level)); i++)
            {
                _Game.Step();
            }

            _PrintRows(_level);
            _PrintOutputBanks(_level, rows.Count);
            dispatcher.TriggerEvent(EVENT_ID.Circuit_Stop, null);
            return _Verdict(rows.Count);
        }

        private void _PrintRows(Level _level)
        {
            var rows = _level.m_Condition.m_ConditionList;
            var failedShown = false;
            for (var i = 0; i < rows.Count; i++)
            {
                var row = rows[i];
                string result;
                if (row.m_RunFinishRight)
                {
                    result = "passed";
                }
                else if (!failedShown && (_Error || !_Success))
                {
                    failedShown = true;
                    result = _Error ? "FAILED, the circuit gave " + _Actual(_level) : "FAILED, the run did not finish";
                }
                else
                {
                    result = "not tried";
                }

                _Out.WriteLine($"  row {i + 1,2}  {_Describe(row),-24} {result}");
            }
        }

        /// <summary>Every gate and bank of a board without rows has finished its run.</summary>
        private static bool _Settled(Level _level) =>
            _level.GetAllGate().TrueForAll(g => g.m_RunLogicFinish) && _level.GetAllController().TrueForAll(c => c.m_RunLogicFinish);

        /// <summary>On a board without rows, what each output bank shows.</summary>
        private void _PrintOutputBanks(Level _level, int _rows)
        {
            if (_rows > 0)
            {
                return;
            }

            var banks = _level.GetAllController().OfType<OutputController>().ToList();
            for (var i = 0; i < banks.Count; i++)
            {
                var lamps = string.Concat(banks[i].m_NodePoints.Select(p => p.m_MakeSureTheValue ? (p.m_NodeValue ? '1' : '0') : '?'));
                _Out.WriteLine($"  output bank {i + 1}  {lamps}");
            }
        }

        private int _Verdict(int _rows)
        {
            if (_rows == 0)
            {
                _Out.WriteLine("verdict: no test rows (free design); the circuit was run without a check");
                return PASSED;
            }

            if (_Success)
            {
                _Out.WriteLine("verdict: passed");
                return PASSED;
            }

            var build = _Game.Log.Contains(Level.BUILD_ERROR_LOG);
            _Out.WriteLine(build ? "verdict: failed, the circuit is not completely wired (" + Level.BUILD_ERROR_TIP + ")" : "verdict: failed");
            return FAILED;
        }

        private static string _Describe(ContitionOne _row)
        {
            var inputs = _row.m_InputList is { } bits ? _Bits(bits) : string.Join(" + ", _row.m_InputListValue ?? new List<int>());
            var outputs = _row.m_OutputList is { } lamps ? _Bits(lamps) : string.Join(" ", _row.m_OutputListValue ?? new List<int>());
            return inputs + (_row.m_InputList is null ? " = " : " -> ") + outputs;
        }

        private static string _Actual(Level _level)
        {
            if (_level is AdderLevelBase adder && adder.m_OutputIntValue is { } result)
            {
                return result.m_IntValue.ToString(CultureInfo.InvariantCulture);
            }

            var lamps = _level.m_CurrentOutputController?.m_NodePoints;
            return lamps is null ? "nothing" : string.Concat(lamps.Select(p => p.m_MakeSureTheValue ? (p.m_NodeValue ? '1' : '0') : '?'));
        }

        private static string _Bits(List<bool> _bits) => string.Concat(_bits.Select(b => b ? '1' : '0'));
    }
}
