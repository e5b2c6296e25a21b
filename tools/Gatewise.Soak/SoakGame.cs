using Gatewise.App;
using Gatewise.Editing;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Storage;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Ui;

namespace Gatewise.Soak;

/// <summary>The headless game a soak run plays, with what the runs need of it: levels, counts, errors.</summary>
public sealed class SoakGame : IDisposable
{
    private SoakGame(HeadlessGame _game) => Game = _game;

    public HeadlessGame Game { get; }

    public int Objects => Game.Engine.Scene.CountObjects();

    /// <summary>
    /// Objects in play: all but those parked in the object pools. Pools grow to the most that play needed at
    /// once, so this is the count that a leak makes grow and warming pools do not.
    /// </summary>
    public int LiveObjects => Objects - _Parked();

    private static int _Parked()
    {
        var pools = ClientAPP.Instance?.m_kPoolNode;
        return pools is null ? 0 : Engine.Scene.Scene.CountTree(pools) - 1;
    }

    /// <summary>
    /// A first start, the consent panel up, with every level open (as for a player who came back on a new
    /// machine with the progress typed in), so that random play reaches every level and not only the first.
    /// </summary>
    public static SoakGame FirstStart()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(GameConfig.LEVEL_KEY, (int)GameLevel.Bit8Adder + 1);
        return new(HeadlessGame.Start(store));
    }

    /// <summary>A player who accepted the terms, past the start screen.</summary>
    public static SoakGame Returning() => new(HeadlessGame.Start());

    public void Open(GameLevel _level)
    {
        GameSurface.OpenLevel(_level);
        Game.Step(2);
    }

    /// <summary>Back to the start screen, as the back buttons lead there.</summary>
    public void Home()
    {
        SwitchTo(LC_StateFactory.StateType.StateType_Game_Login);
        Game.RunFor(1f);
    }

    /// <summary>Errors the game logged since the last call (a failed routine is one), counted and forgotten.</summary>
    public void TakeErrors(SoakReport _report)
    {
        foreach (var (level, message) in Game.Log.Lines)
        {
            if (level == LogLevel.Error)
            {
                _report.Exception(message);
            }
        }

        Game.Log.Clear();
    }

    /// <summary>Notes the open views and the level on the board, to show which screens a run reached.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "A soak game notes the screens it plays; the views it reads are the game's single instances.")]
    public void NoteScreens(SoakReport _report)
    {
        foreach (var view in UI_Manager.Instance.m_kUIList)
        {
            if (view.m_uiName is { } name)
            {
                _report.Seen[name] = _report.Seen.GetValueOrDefault(name) + 1;
            }
        }

        if (LC_CircuitManager.Instance.m_CurrentLevelLogic is not null)
        {
            var level = LC_WorldManager.Instance.m_CurrentGameLevel.ToString();
            _report.Seen[level] = _report.Seen.GetValueOrDefault(level) + 1;
        }
    }

    public void Dispose() => Game.Dispose();

    private void SwitchTo(LC_StateFactory.StateType _state) =>
        ClientAPP.Instance!.m_kGameStateMachine!.FixCurrentState((int)_state, (float)Game.Time, false, false);
}
