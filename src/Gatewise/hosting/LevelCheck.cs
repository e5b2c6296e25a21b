using Gatewise.Content.Texts;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Levels;
using Gatewise.Levels.Binary;

namespace Gatewise.Hosting;

/// <summary>
/// Checks a design on a level with the game's own run: the level opened on a board without views, the design
/// read into it, every row played by the level's routines on a clock that jumps from one due moment to the next.
/// The verdict is the game's: the rows it marks, its build check, its success announcement.
/// </summary>
public static class LevelCheck
{
    /// <summary>Virtual seconds a run may take before it counts as never finishing.</summary>
    private const float BASE_SECONDS = 10f;
    private const float SECONDS_PER_ROW = 5f;
    private const float SECONDS_PER_ROW_AND_GATE = 0.5f;

    /// <summary>The step time of the slowest run speed: values take a tenth of a second per wire.</summary>
    private const float STEP_FACTOR = 0.1f;

    internal static CheckReport Run(GameLevel _level, string _design)
    {
        using var game = BoardOnlyGame.Start(_level);
        var level = game.Level;
        if (level is null)
        {
            return CheckReport.Refused(_level, CheckVerdict.NotCheckable, new TextRef(TextId.CheckLevelNotOpened, [_level]));
        }

        if (level is BinaryLevelBase)
        {
            return CheckReport.Refused(_level, CheckVerdict.NotCheckable, new TextRef(TextId.CheckBinaryLevel, [_level]));
        }

        var read = DesignReading.Start(_design);
        while (!read.IsDone && game.Advance())
        {
        }

        return read.Succeeded
            ? new CheckRun(game, level).Play()
            : CheckReport.Refused(_level, CheckVerdict.BadDesign, new TextRef(TextId.CheckArchiveBad, [read.Reason!.Value]));
    }

    /// <summary>One run of every row, watched through the events the game raises.</summary>
    private sealed class CheckRun
    {
        private readonly BoardOnlyGame _Game;
        private readonly Level _Level;
        private bool _Error;
        private bool _Success;

        public CheckRun(BoardOnlyGame _game, Level _level)
        {
            _Game = _game;
            _Level = _level;
        }

        public CheckReport Play()
        {
            var rows = _Level.m_Condition.m_ConditionList;
            GameConfig.CIRCUIT_CHECK_TYPE = CircuitCheckType.All;
            GameConfig.RUN_LOGCI_STEP_TIME_SLIDER = STEP_FACTOR;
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
            var limit = BASE_SECONDS + (rows.Count * (SECONDS_PER_ROW + (SECONDS_PER_ROW_AND_GATE * _Level.GetAllGate().Count)));
            while (!_Error && !_Success && !(rows.Count == 0 && CheckTexts.Settled(_Level))
                   && _Game.Engine.Clock.Time < limit && _Game.Advance())
            {
            }

            var report = _Report();
            dispatcher.TriggerEvent(EVENT_ID.Circuit_Stop, null);
            return report;
        }

        private CheckReport _Report()
        {
            var rows = _Level.m_Condition.m_ConditionList;
            var verdict = rows.Count == 0 ? CheckVerdict.NoRows
                : _Success ? CheckVerdict.Passed
                : _Game.Log.Contains(Level.BUILD_ERROR_LOG) ? CheckVerdict.NotWired
                : CheckVerdict.Failed;
            TextRef? message = verdict == CheckVerdict.NotWired ? new TextRef(TextId.CheckNotWired, [TextId.TipBuildError]) : null;
            return new CheckReport(
                LC_WorldManager.Instance.m_CurrentGameLevel, verdict, message, _Level.GetAllGate().Count, _Level.GetAllLineWire().Count,
                _Rows(), rows.Count == 0 ? CheckTexts.OutputBanks(_Level) : []);
        }

        /// <summary>Passed rows as the level marked them; the first other row carries the failure; the rest were not tried.</summary>
        private List<CheckRow> _Rows()
        {
            var result = new List<CheckRow>();
            var failedShown = false;
            foreach (var row in _Level.m_Condition.m_ConditionList)
            {
                if (row.m_RunFinishRight)
                {
                    result.Add(new CheckRow(CheckTexts.Case(row), RowResult.Passed, null));
                }
                else if (!failedShown && (_Error || !_Success))
                {
                    failedShown = true;
                    result.Add(_Error
                        ? new CheckRow(CheckTexts.Case(row), RowResult.Failed, CheckTexts.Actual(_Level))
                        : new CheckRow(CheckTexts.Case(row), RowResult.DidNotFinish, null));
                }
                else
                {
                    result.Add(new CheckRow(CheckTexts.Case(row), RowResult.NotTried, null));
                }
            }

            return result;
        }
    }
}
