using Gatewise.Content.Startup;
using Gatewise.Core;
using Gatewise.Editing;
using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Platform;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Storage;
using Gatewise.Frame;
using Gatewise.Frame.Types;
using Gatewise.Levels;

namespace Gatewise.Hosting;

/// <summary>
/// A level's logic as the game runs it, without views and without drawn frames: the board scene alone on an
/// in-memory store, the level opened on it as the board state opens it, and a clock that jumps straight to the
/// next moment something is due (a routine's wait ends, a travelling value reaches its pin) instead of
/// stepping 1/60 s frames. Every single instance is reset when it starts and ends, as with the headless game.
/// </summary>
public sealed class BoardOnlyGame : IDisposable
{
    /// <summary>Past a due moment by this much, so float rounding never leaves a wait a hair short of its end.</summary>
    private const float PAST_DUE = 1e-5f;

    private BoardOnlyGame()
    {
        Engine = new GameEngine(new MemoryKeyValueStore(), audio: null, new HeadlessPlatformServices());
        Engine.Log.AddSink(Log);
        BootScene.BuildBoardOnly();
        new SceneObject(nameof(BoardTicker)).AddComponent<BoardTicker>();
    }

    /// <summary>The engine the board runs in; this game's own, made when it starts.</summary>
    public GameEngine Engine { get; }

    /// <summary>Every log line written since the game started.</summary>
    public MemoryLogSink Log { get; } = new();

    /// <summary>The opened level; null when it could not be made.</summary>
    public Level? Level => LC_CircuitManager.Instance.m_CurrentLevelLogic;

    /// <summary>Builds the board, starts the application root and opens the level on it.</summary>
    public static BoardOnlyGame Start(GameLevel _level)
    {
        GameEngine.CurrentOrNull?.Dispose();
        StaticResets.ResetAll();
        var game = new BoardOnlyGame();
        game.Engine.Tick(0f);
        LC_WorldManager.Instance.m_CurrentGameLevel = _level;
        LC_CircuitManager.Instance.Init(_level);
        return game;
    }

    /// <summary>
    /// Runs one frame that ends at the next due moment (a frame's length when a routine only waits for the next
    /// frame). False, and no frame, when nothing will ever be due: no routine waits and no value travels.
    /// </summary>
    public bool Advance()
    {
        var now = Engine.Clock.Time;
        var due = Math.Min(Engine.Routines.NextWakeUp(), now + _NextArrival());
        if (double.IsPositiveInfinity(due))
        {
            return false;
        }

        Engine.Tick(due > now ? (float)(due - now) + PAST_DUE : HeadlessGame.FrameSeconds);
        return true;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (!ReferenceEquals(GameEngine.CurrentOrNull, Engine))
        {
            return;
        }

        Engine.Dispose();
        StaticResets.ResetAll();
    }

    /// <summary>Seconds until the first travelling value arrives, just past its arrival.</summary>
    private double _NextArrival()
    {
        var next = double.PositiveInfinity;
        foreach (var element in Level?.m_ObjectList ?? [])
        {
            if (element is LineWire { IsTravelling: true } wire)
            {
                next = Math.Min(next, wire.SecondsToArrival + LineWire.TIME_TOLERANCE);
            }
        }

        return next;
    }

    /// <summary>What the board state does every frame, without the camera's pointer handling.</summary>
    private sealed class BoardTicker : Behaviour
    {
        protected override void Update() => LC_CircuitManager.Instance.OnUpdate();
    }
}
