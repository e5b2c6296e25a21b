using System.Numerics;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Frame;
using Gatewise.Frame.Types;

namespace Gatewise.Tests.Harness;

/// <summary>Elements made straight from the pools, for boards whose making is not what is tested.</summary>
public sealed partial class BoardDriver
{
    /// <summary>A gate made by the level at a board position.</summary>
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

    /// <summary>A finished wire from one pin to another, as the level and the editor make it, without the pointer.</summary>
    public LineWire Lay(NodePoint from, NodePoint to)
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
}
