using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Engine;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Ui;

namespace Gatewise.Levels;

/// <summary>
/// Base of every level: owns the elements on the board (banks, number elements, gates, wires) and the pin-to-wire
/// index over them, knows the pin counts of its fixed banks and carries the test rows. It creates and removes
/// elements for the circuit manager and runs the circuit (see the other part of this class).
/// </summary>
public partial class Level
{
    private static readonly string[] s_GateTemplates =
    {
        "NotGate", "AndGate", "OrGate", "NAndGate", "NOrGate", "XOrGate", "XNOrGate", "HalfAdder", "FullAdder",
    };

    /// <summary>
    /// Switches on the level's fixed input bank; set by the concrete level, 0 on the free-design board.
    /// </summary>
    public int m_InputNodeCount;
    /// <summary>
    /// Lamps on the level's fixed output bank; set by the concrete level, 0 on the free-design board.
    /// </summary>
    public int m_OutputNodeCount;
    /// <summary>The level's test rows.</summary>
    public Condition m_Condition = new();
    /// <summary>
    /// The level's fixed switch bank, made when the board is set up; null on the free-design board and where the
    /// template is missing.
    /// </summary>
    public InputController? m_CurrentInputController;
    /// <summary>
    /// The level's fixed lamp bank, made when the board is set up; null on the free-design board and where the template
    /// is missing.
    /// </summary>
    public OutputController? m_CurrentOutputController;
    /// <summary>
    /// Every element on the board in the order of creation; change it only through the create and remove methods, which
    /// keep the wire index in step.
    /// </summary>
    protected List<LC_LogicObjectBase> _ObjectList = new();
    /// <summary>The level's answer time in seconds, 600 in every level; nothing in the level depends on it.</summary>
    public float m_AnswerNeedTime = 600f;
    /// <summary>
    /// Seconds spent in the level, counted every frame whether or not a run goes on; the success view shows it in whole
    /// seconds.
    /// </summary>
    public float m_GamingTimeCount;
    /// <summary>
    /// Whether the last one-row run found a matching row; the all-rows run reads it to decide whether to go on.
    /// </summary>
    protected bool _CurrentRoundSurcess;

    /// <summary>Every wire of the board filed under the pins it touches, in object-list order.</summary>
    public readonly LC_NodeLineIndex m_NodeLineIndex = new();

    private readonly ElementUpdates _ElementUpdates = new();

    /// <summary>Every element on the board in the order of creation; pins are not in it.</summary>
    public List<LC_LogicObjectBase> m_ObjectList => _ObjectList;

    // ---- set-up and views ------------------------------------------------------------------------------------

    /// <summary>
    /// Sets up a new board with the fixed switch bank at x = −410 and the lamp bank at x = 560 (canvas units), each
    /// with its pins, both in the object list.
    /// </summary>
    public virtual void CreateInputAndOutputController()
    {
        _NewObjectList();
        m_CurrentInputController = _CreateFixedBank<InputController>("InputController", new Vector3(-410, 0, 0), m_InputNodeCount);
        m_CurrentOutputController = _CreateFixedBank<OutputController>("OutputController", new Vector3(560, 0, 0), m_OutputNodeCount);
        _AppendIfPresent(m_CurrentInputController);
        _AppendIfPresent(m_CurrentOutputController);
    }

    /// <summary>
    /// Builds the condition list's rows in the main view when it is open, then arranges the opening view.
    /// </summary>
    public virtual void InitContitionListView()
    {
        _MainView()?.InitContitionListView(this);
        SetCircuitDefaultView();
    }

    /// <summary>The level's opening arrangement of banks and zoom; nothing here.</summary>
    public virtual void SetCircuitDefaultView()
    {
    }

    /// <summary>
    /// Marks row <paramref name="_contiton_index"/> passed in the main view's condition list when
    /// <paramref name="_right"/> is true; −1 with false clears every mark. Nothing without the main view.
    /// </summary>
    public virtual void UpdateContitionListView(int _contiton_index, bool _right)
    {
        _MainView()?.UpdateContitionList(_contiton_index, _right);
    }

    /// <summary>
    /// Clears every row's pass mark and the marks in the list. Every removal from the board calls it.
    /// </summary>
    public virtual void ResetContitionList()
    {
        foreach (var row in m_Condition.m_ConditionList)
        {
            row.m_RunFinishRight = false;
        }

        UpdateContitionListView(-1, false);
    }

    // ---- per frame -------------------------------------------------------------------------------------------

    /// <summary>
    /// The per-frame update the circuit manager calls (the argument is not used): the elements with logic of
    /// their own, then the wires that have something to do (a value on its way, a pin that moved), except the
    /// wire being drawn. Elements at rest cost nothing, so a frame follows what changes, not the board's size.
    /// </summary>
    public virtual void UpdateLogic(float fCurrentTime)
    {
        var dt = GameEngine.CurrentOrNull?.Clock.DeltaTime ?? 0f;
        m_GamingTimeCount += dt;
        _ElementUpdates.Run(_ObjectList, dt);
        m_NodeLineIndex.Updates.Run(_ObjectList, CircuitBoard.Session?.DrawingLine, dt);
    }

    // ---- queries ---------------------------------------------------------------------------------------------

    /// <summary>Every gate on the board, as a new list in object-list order.</summary>
    public virtual List<Gate> GetAllGate() => _AllOf<Gate>();

    /// <summary>Every bank and number element on the board, as a new list in object-list order.</summary>
    public virtual List<Controller> GetAllController() => _AllOf<Controller>();

    /// <summary>Every wire on the board, as a new list in object-list order.</summary>
    public virtual List<LineWire> GetAllLineWire() => _AllOf<LineWire>();

    /// <inheritdoc/>
    public virtual List<NodePoint> GetAllGateNodePoints()
    {
        var pins = new List<NodePoint>();
        foreach (var element in _ObjectList)
        {
            pins.AddRange(element.GetNodePoints());
        }

        return pins;
    }

    /// <inheritdoc/>
    public virtual List<LineWire> GetAllLineByNodePoint(NodePoint? _Node) => new(m_NodeLineIndex.LinesOf(_Node));

    /// <summary>The first selected element in object-list order, or null when nothing is selected.</summary>
    public virtual LC_LogicObjectBase? GetSelectObject()
    {
        foreach (var element in _ObjectList)
        {
            if (element.m_Select)
            {
                return element;
            }
        }

        return null;
    }

    /// <summary>Deselects every element on the board.</summary>
    public virtual void ReSetAllObjSelect()
    {
        foreach (var element in _ObjectList)
        {
            element.SetSelect(false);
        }
    }

    // ---- creating elements -----------------------------------------------------------------------------------

    /// <summary>
    /// Takes a gate of the kind from the pool, puts it on the board at the origin or, with
    /// <paramref name="_NeedSetToMousePostion"/>, under the pointer, and adds it to the object list. Null for None, for
    /// a kind without a gate template, or when the pool cannot make one.
    /// </summary>
    public virtual Gate? CreateGate(GateType _gateType, bool _NeedSetToMousePostion)
    {
        if (_gateType == GateType.None)
        {
            return null;
        }

        var index = (int)_gateType;
        var name = index >= 0 && index < s_GateTemplates.Length ? s_GateTemplates[index] : string.Empty;
        var gate = _AllocModel<Gate>(name);
        if (gate is null)
        {
            return null;
        }

        _PlaceOnBoard(gate, Vector3.Zero, false);
        gate.Init();
        _Append(gate);
        if (_NeedSetToMousePostion)
        {
            _MoveToPointer(gate);
        }

        return gate;
    }

    /// <summary>
    /// Places a bank (three pins) or a number element (picks 0 to 5) of the kind for the player, removable and with its
    /// buttons shown, at the origin or under the pointer. Null for any other kind or when the pool cannot make one.
    /// </summary>
    public virtual Controller? CreateController(GateType _gateType, bool _NeedSetToMousePostion)
    {
        Controller? made = _gateType switch
        {
            GateType.InputController => _CreatePlayerBank("InputController"),
            GateType.OutputController => _CreatePlayerBank("OutputController"),
            GateType.IntValue => _CreatePlayerNumber(),
            _ => null,
        };
        if (made is null)
        {
            return null;
        }

        if (_NeedSetToMousePostion)
        {
            _MoveToPointer(made);
        }

        return made;
    }

    /// <summary>A wire under the board content node, drawn from <paramref name="_start"/> to <paramref name="_end"/> in the stored shape.</summary>
    public LineWire? CreateALine(Vector3 _start, Vector3 _end, List<Vector3>? _SpecifiedPoints)
    {
        var line = _AllocModel<LineWire>("LineWire");
        if (line is null)
        {
            return null;
        }

        var content = LC_WorldManager.Instance.m_ContentNode;
        line.Transform.SetParent(content?.Transform, false);
        line.Transform.LocalPosition = Vector3.Zero;
        line.InitLine(_start, _end, GameConfig.LINE_WIRE_TYPE_CONFIG, _SpecifiedPoints);
        _Append(line);
        return line;
    }

    // ---- removing elements -----------------------------------------------------------------------------------

    /// <summary>
    /// Drops the element from the object list (and a wire from the index) and clears every pass mark; the element's
    /// scene object is the caller's to hand back.
    /// </summary>
    public virtual void RemoveObject(LC_LogicObjectBase _Object)
    {
        if (_ObjectList.Remove(_Object) && _Object is LineWire line)
        {
            m_NodeLineIndex.Remove(line);
        }

        ResetContitionList();
    }

    /// <inheritdoc/>
    public void RemoveALine(LineWire? _Line)
    {
        if (_Line is null)
        {
            return;
        }

        _Dealloc(_Line);
        RemoveObject(_Line);
    }

    /// <summary>Removes a gate with its wires and hands it back to the pool; null is ignored.</summary>
    public virtual void RemoveAGate(Gate? _gate)
    {
        if (_gate is null)
        {
            return;
        }

        _gate.DestoryConnectLine();
        _Dealloc(_gate);
        RemoveObject(_gate);
    }

    /// <summary>
    /// Removes a bank the player placed, with its wires, and hands it back to the pool; the level's own banks and null
    /// are ignored.
    /// </summary>
    public virtual void RemoveController(Controller? _controller)
    {
        if (_controller is null || !_controller.m_CanRemove)
        {
            return;
        }

        _controller.DestoryConnectLine();
        _Dealloc(_controller);
        RemoveObject(_controller);
    }

    /// <summary>
    /// Removes the first selected element (a wire, a gate or a bank the player placed) and resets the board's labels
    /// when no run is going.
    /// </summary>
    public virtual void RemoveSelectElement()
    {
        switch (GetSelectObject())
        {
            case LineWire line:
                RemoveALine(line);
                break;
            case Gate gate:
                RemoveAGate(gate);
                break;
            case Controller bank:
                RemoveController(bank);
                break;
        }

        UpdateAllNodeText();
    }

    /// <summary>Hands every element back to the pool and empties the board.</summary>
    public virtual void Clean()
    {
        foreach (var element in _ObjectList)
        {
            _Dealloc(element);
        }

        _ObjectList.Clear();
        m_NodeLineIndex.Clear();
    }

    // ---- helpers for the levels ------------------------------------------------------------------------------

    /// <summary>Starts a new, empty board.</summary>
    protected void _NewObjectList()
    {
        m_NodeLineIndex.Clear();
        _ObjectList = new List<LC_LogicObjectBase>();
    }

    private protected void _AppendIfPresent(LC_LogicObjectBase? _element)
    {
        if (_element is not null)
        {
            _Append(_element);
        }
    }

    /// <summary>A level's own bank: under the content node at <paramref name="_position"/>, with its pins.</summary>
    protected T? _CreateFixedBank<T>(string _template, Vector3 _position, int _pins, Vector3 _rotation = default) where T : Controller
    {
        var bank = _AllocModel<T>(_template);
        if (bank is null)
        {
            return null;
        }

        _PlaceOnBoard(bank, _position, true);
        bank.Transform.LocalEulerAngles = _rotation;
        bank.Init();
        bank.CreateNodePoint(_pins);
        return bank;
    }

    /// <summary>A number element at <paramref name="_position"/>, initialised and captioned; not yet in the list.</summary>
    protected IntValueController? _CreateNumberElement(Vector3 _position, ControllerType _type, TextId? _caption)
    {
        var number = _AllocModel<IntValueController>("IntValueNode");
        if (number is null)
        {
            return null;
        }

        _PlaceOnBoard(number, _position, true);
        number.m_ControllerType = _type;
        number.Init();
        if (_caption is { } caption)
        {
            number.SetTipsValue(true, Texts.Get(caption));
            if (number.m_TextTipsValue is not null)
            {
                CatalogueText.Show(number.m_TextTipsValue, caption);
            }
        }

        return number;
    }

    /// <summary>A pre-placed wire from one pin to another, idle and deselected.</summary>
    protected LineWire? _ConnectFixed(NodePoint? _from, NodePoint? _to, NodePoint _drawnFrom)
    {
        var line = CreateALine(_drawnFrom.Transform.Position, Vector3.Zero, null);
        if (line is null)
        {
            return null;
        }

        line.m_StartNode = _from;
        line.SetSelect(false);
        line.m_EndNode = _to;
        return line;
    }

    private protected static void _SetLocalPosition(LC_LogicObjectBase? _element, Vector3 _position)
    {
        if (_element is not null)
        {
            _element.Transform.LocalPosition = _position;
        }
    }

    /// <summary>
    /// Zooms the board for the level's opening view. The sizes suit a wide screen; a narrower window zooms out
    /// until it sees the same board width, so that no bank opens under the lists at the sides.
    /// </summary>
    protected static void _SetBoardZoom(float _size)
    {
        var camera = BoardCamera;
        var screen = camera?.ScreenSize ?? ScreenInfo.ReferenceResolution;
        var wide = ScreenInfo.ReferenceResolution.X / ScreenInfo.ReferenceResolution.Y;
        camera?.SetOrthographicSize(_size * MathF.Max(1f, wide / (screen.X / screen.Y)));
    }

    /// <summary>A bank the player places: three pins, removable, its buttons shown.</summary>
    private Controller? _CreatePlayerBank(string _template)
    {
        var bank = _CreateFixedBank<Controller>(_template, Vector3.Zero, 3);
        if (bank is null)
        {
            return null;
        }

        bank.m_CanRemove = true;
        bank.SetButtonShow(true);
        _Append(bank);
        return bank;
    }

    /// <summary>A number element the player places, with its pick list of 0 to 5.</summary>
    private IntValueController? _CreatePlayerNumber()
    {
        var number = _CreateNumberElement(Vector3.Zero, ControllerType.Input, TextId.CaptionNumber);
        if (number is null)
        {
            return null;
        }

        number.SetValueItemList(new List<string> { "0", "1", "2", "3", "4", "5" });
        number.UpdateIntValue(0);
        number.m_CanRemove = true;
        _Append(number);
        return number;
    }

    private void _Append(LC_LogicObjectBase _element)
    {
        _ObjectList.Add(_element);
        if (_element is LineWire line)
        {
            m_NodeLineIndex.Add(line);
        }
    }

    private static T? _AllocModel<T>(string _template) where T : class => LC_ModelPool.Alloc<T>(_template);

    private static void _Dealloc(LC_LogicObjectBase _element) => LC_ModelPool.Release(_element.SceneObject, false);

    private static void _PlaceOnBoard(LC_LogicObjectBase _element, Vector3 _localPosition, bool _resetRotation)
    {
        var t = _element.Transform;
        t.SetParent(LC_WorldManager.Instance.m_ContentNode?.Transform, false);
        t.LocalScale = Vector3.One;
        t.LocalPosition = _localPosition;
        if (_resetRotation)
        {
            t.LocalEulerAngles = Vector3.Zero;
        }
    }

    private static void _MoveToPointer(LC_LogicObjectBase _element)
    {
        var t = _element.Transform;
        t.Position = LC_InputManager.Instance.MouseWorldPostion;
        var local = t.LocalPosition;
        t.LocalPosition = new Vector3(local.X, local.Y, 0f);
    }

    private List<T> _AllOf<T>() where T : LC_LogicObjectBase
    {
        var list = new List<T>();
        foreach (var element in _ObjectList)
        {
            if (element is T wanted)
            {
                list.Add(wanted);
            }
        }

        return list;
    }

    private static IConditionListView? _MainView() =>
        UI_Manager.Instance.GetUIScript<UI_Base>(UI_PrefabNames.m_MainView, out var view) ? view as IConditionListView : null;
}
