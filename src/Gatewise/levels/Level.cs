using System.Numerics;
using Gatewise.Engine;

namespace Gatewise;

/// <summary>
/// Base of every level: owns the board's elements (banks, number elements, gates and wires) in creation
/// order, and the index from each pin to its wires that the pins' queries read.
/// </summary>
public class Level
{
    private static readonly string[] s_GateTemplates =
    {
        "NotGate", "AndGate", "OrGate", "NAndGate", "NOrGate", "XOrGate", "XNOrGate", "HalfAdder", "FullAdder",
    };

    public int m_InputNodeCount;
    public int m_OutputNodeCount;
    public InputController? m_CurrentInputController;
    public OutputController? m_CurrentOutputController;
    protected List<LC_LogicObjectBase> _ObjectList = new();

    /// <summary>Every wire of the board by the pins it touches, in object-list order.</summary>
    public LC_NodeLineIndex m_NodeLineIndex { get; } = new();

    public List<LC_LogicObjectBase> m_ObjectList => _ObjectList;

    /// <summary>Per frame: every element's logic update, except the wire the player is drawing.</summary>
    public virtual void UpdateLogic(float fCurrentTime)
    {
        var dt = GameEngine.CurrentOrNull?.Clock.DeltaTime ?? 0f;
        var drawing = LC_CircuitManager.Instance.m_Drag_Line;
        var list = _ObjectList;
        for (var i = 0; i < list.Count; i++)
        {
            var element = list[i];
            if (element != drawing)
            {
                element.UpdateLogic(dt);
            }
        }
    }

    public virtual List<Gate> GetAllGate() => _ElementsOf<Gate>();

    public virtual List<Controller> GetAllController() => _ElementsOf<Controller>();

    public virtual List<LineWire> GetAllLineWire() => _ElementsOf<LineWire>();

    /// <summary>Every pin of every element, in object-list order and each element's pin order.</summary>
    public virtual List<NodePoint> GetAllGateNodePoints()
    {
        var nodes = new List<NodePoint>();
        foreach (var element in _ObjectList)
        {
            nodes.AddRange(element.GetNodePoints());
        }

        return nodes;
    }

    public virtual List<LineWire> GetAllLineByNodePoint(NodePoint? _Node) => new(m_NodeLineIndex.LinesOf(_Node));

    public virtual Gate? CreateGate(GateType _gateType, bool _NeedSetToMousePostion)
    {
        if (_gateType == GateType.None)
        {
            return null;
        }

        var index = (int)_gateType;
        var name = index >= 0 && index < s_GateTemplates.Length ? s_GateTemplates[index] : string.Empty;
        var gate = _AllocElement<Gate>(name);
        if (gate is null)
        {
            return null;
        }

        gate.Init();
        _ObjectList.Add(gate);
        return gate;
    }

    public LineWire? CreateALine(Vector3 _start, Vector3 _end, List<Vector3>? _SpecifiedPoints)
    {
        var line = _AllocElement<LineWire>("LineWire");
        if (line is null)
        {
            return null;
        }

        line.Transform.LocalPosition = Vector3.Zero;
        line.InitLine(_start, _end, GameConfig.LINE_WIRE_TYPE_CONFIG, _SpecifiedPoints);
        _ObjectList.Add(line);
        m_NodeLineIndex.Add(line);
        return line;
    }

    public void RemoveALine(LineWire? _Line)
    {
        if (_Line is null)
        {
            return;
        }

        LC_ModelPool.Release(_Line.SceneObject, false);
        RemoveObject(_Line);
    }

    public virtual void RemoveAGate(Gate? _gate)
    {
        if (_gate is null)
        {
            return;
        }

        _gate.DestoryConnectLine();
        LC_ModelPool.Release(_gate.SceneObject, false);
        RemoveObject(_gate);
    }

    public virtual void RemoveObject(LC_LogicObjectBase _Object)
    {
        _ObjectList.Remove(_Object);
        if (_Object is LineWire line)
        {
            m_NodeLineIndex.Remove(line);
        }
    }

    /// <summary>Hands every element back to the pool and empties the board.</summary>
    public virtual void Clean()
    {
        foreach (var element in _ObjectList)
        {
            LC_ModelPool.Release(element.SceneObject, false);
        }

        _ObjectList.Clear();
        m_NodeLineIndex.Clear();
    }

    /// <summary>Resets every gate and bank: nothing finished, no pin sure.</summary>
    public virtual void _ResetAllGateLogic()
    {
        foreach (var element in _ObjectList)
        {
            if (element is Gate gate)
            {
                gate.ResetInitGate();
            }
            else if (element is Controller controller)
            {
                controller.UpdateNodeText();
            }
        }
    }

    /// <summary>Takes an element of the model pool and places it under the board content node at scale 1.</summary>
    protected static T? _AllocElement<T>(string template) where T : LC_LogicObjectBase
    {
        var element = LC_ModelPool.Alloc<T>(template);
        if (element is null)
        {
            return null;
        }

        element.Transform.SetParent(LC_WorldManager.Instance.m_ContentNode?.Transform, false);
        element.Transform.LocalScale = Vector3.One;
        return element;
    }

    private List<T> _ElementsOf<T>() where T : LC_LogicObjectBase
    {
        var found = new List<T>();
        foreach (var element in _ObjectList)
        {
            if (element is T t)
            {
                found.Add(t);
            }
        }

        return found;
    }
}
