using System.Numerics;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Editing;
using Gatewise.Engine.Scene;
using Gatewise.Frame;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Levels;

namespace Gatewise.Tests.Core;

/// <summary>
/// The headless game with a bare level as the current level: elements come from the real pools and
/// templates and sit under the board content node; <see cref="Frame"/> steps the game and then updates the
/// board as the circuit manager does every frame.
/// </summary>
public sealed class BoardGame : IDisposable
{
    public const float Units = 0.005f;

    public BoardGame()
    {
        Game = HeadlessGame.Start();
        Game.HideViews();
        LC_CircuitManager.Instance.m_CurrentLevelLogic = Level;
    }

    public HeadlessGame Game { get; }

    public Level Level { get; } = new();

    public T Gate<T>(GateType type, float x = 0f, float y = 0f) where T : Gate
    {
        var gate = (T)Level.CreateGate(type, false)!;
        gate.Transform.LocalPosition = new Vector3(x, y, 0f);
        return gate;
    }

    /// <summary>A bank or number element placed on the board and entered in the level, not yet initialised.</summary>
    public T Element<T>(string template, float x = 0f) where T : Controller
    {
        var element = LC_ModelPool.Alloc<T>(template)!;
        element.Transform.SetParent(LC_WorldManager.Instance.m_ContentNode!.Transform, false);
        element.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        Level.m_ObjectList.Add(element);
        return element;
    }

    public T Bank<T>(string template, int pins, float x = 0f) where T : Controller
    {
        var bank = Element<T>(template, x);
        bank.Init();
        bank.CreateNodePoint(pins);
        return bank;
    }

    /// <summary>A finished wire from one pin to another, as the level and the editor make it.</summary>
    public LineWire Wire(NodePoint from, NodePoint to)
    {
        var line = Level.CreateALine(from.Transform.Position, to.Transform.Position, null)!;
        line.m_StartNode = from;
        line.m_EndNode = to;
        return line;
    }

    /// <summary>One frame of the game followed by the board's per-frame update.</summary>
    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Game.Step();
            Level.UpdateLogic(0f);
        }
    }

    public void Tap(SceneObject target)
    {
        var p = Game.ScreenPointOf(target);
        Game.PointerDown(p.X, p.Y);
        Game.PointerUp(p.X, p.Y);
    }

    public void Dispose() => Game.Dispose();
}
