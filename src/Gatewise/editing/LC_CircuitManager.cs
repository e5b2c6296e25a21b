using System.Globalization;
using System.Numerics;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Editing.Selection;
using Gatewise.Engine;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Levels;
using Gatewise.Levels.Adders;
using Gatewise.Levels.Binary;
using Gatewise.Levels.Lessons;

namespace Gatewise.Editing;

/// <summary>
/// The editing and run coordinator of the board: creates the level, updates it every frame, turns the player's
/// presses and drags into placing, dragging, wiring, selecting and deleting, starts and stops runs, and handles
/// a solved level.
/// </summary>
public sealed partial class LC_CircuitManager
{
    private static LC_CircuitManager? instance;

    private bool _Left_Drag;
    private Vector3 _Left_Mouse_Down_Pos;
    private bool _Left_Drag_Line;
    private LineWire? _Drag_Line;
    private bool _Playing;
    private NodePoint? _PreNode;
    private bool _Listening;

    /// <summary>
    /// The level open on the board; null before the first level opens. <see cref="Init"/> replaces it, and
    /// <see cref="Clean"/> empties its board.
    /// </summary>
    public Level? m_CurrentLevelLogic;

    static LC_CircuitManager()
    {
        StaticResets.Register(() => instance = null);
    }

    /// <summary>
    /// The one circuit manager, made on first use; the static reset a new headless game runs makes a fresh one.
    /// </summary>
    public static LC_CircuitManager Instance => instance ??= _CreateInstance();

    /// <summary>True while the player drags an element (and the rest of the selection with it).</summary>
    public bool m_Left_Drag => _Left_Drag;

    /// <summary>
    /// The wire the player is drawing from a pin, whose free end follows the pointer; null when none is drawn.
    /// </summary>
    public LineWire? m_Drag_Line => _Drag_Line;

    /// <summary>An element is dragged or a wire is drawn: the board camera neither pans nor zooms.</summary>
    public bool m_DragingElement => _Left_Drag || _Left_Drag_Line || m_SelectionRectangle.Active;

    /// <summary>The circuit runs: pins, number elements and views refuse edits.</summary>
    public bool m_Playing => _Playing;

    /// <summary>The level object of each level.</summary>
    public static Level? CreateLevel(GameLevel _Level) => _Level switch
    {
        GameLevel.NotLevel => new NotLevel(),
        GameLevel.AndLevel => new AndLevel(),
        GameLevel.OrLevel => new OrLevel(),
        GameLevel.NAndLevel => new NAndLevel(),
        GameLevel.NOrLevel => new NOrLevel(),
        GameLevel.XOrLevel => new XOrLevel(),
        GameLevel.XNOrLevel => new XNOrLevel(),
        GameLevel.BinaryLevel => new BinaryLevel(),
        GameLevel.BinaryLevel2 => new BinaryLevel2(),
        GameLevel.HalfAdder => new HalfAdderLevel(),
        GameLevel.FullAdder => new FullAdderLevel(),
        GameLevel.Bit2Adder => new Bit2AdderLevel(),
        GameLevel.Bit4Adder => new Bit4AdderLevel(),
        GameLevel.Bit8Adder => new Bit8AdderLevel(),
        GameLevel.FreeLevel => new FreeLevel(),
        _ => null,
    };

    /// <summary>The gate announced when a level is finished for the first time; -1 for none.</summary>
    public static int GetUnlockGate(GameLevel _Level) => _Level switch
    {
        GameLevel.NAndLevel => (int)GateType.NAndGate,
        GameLevel.NOrLevel => (int)GateType.NOrGate,
        GameLevel.XOrLevel => (int)GateType.XOrGate,
        GameLevel.XNOrLevel => (int)GateType.XNOrGate,
        GameLevel.HalfAdder => (int)GateType.HalfAdder,
        GameLevel.FullAdder => (int)GateType.FullAdder,
        _ => -1,
    };

    /// <summary>Opens a level on the board: listeners, the level object, its banks, rows and opening view.</summary>
    public void Init(GameLevel _Level)
    {
        _Playing = false;
        if (_Level == GameLevel.None)
        {
            return;
        }

        var level = CreateLevel(_Level);
        if (level is null)
        {
            return;
        }

        _RegisterListeners(true);
        m_CurrentLevelLogic = level;
        level.m_GamingTimeCount = 0f;
        level.CreateInputAndOutputController();
        level.InitContitionListView();
        m_History.Begin();
    }

    /// <summary>
    /// The gaming state's per-frame update: the selection rectangle, the dragged elements, the level (which moves
    /// values along wires), the wire being drawn, the hovered wire, the edit history and the pending success view.
    /// </summary>
    public void OnUpdate()
    {
        _UpdateSelectionRectangle();
        _UpdateSelectObject();
        _UpdateLevel(m_CurrentLevelLogic);
        _UpdateDragLine();
        _UpdateHover();
        _WatchEdits();
        _UpdateSuccessView();
    }

    /// <summary>Hands the board back to the pools and stops listening. A run still going is stopped first.</summary>
    public void Clean()
    {
        m_RunControl.Reset();
        if (_Playing)
        {
            _Playing = false;
            AppRoot.Current?.StopAllRoutines();
        }

        _Left_Drag = false;
        _Left_Drag_Line = false;
        _Drag_Line = null;
        _PreNode = null;
        _CancelSuccessView();
        _Hover(null);
        m_CurrentLevelLogic?.ClearVerdict();
        m_CurrentLevelLogic?.Clean();
        m_History.Drop();
        _RegisterListeners(false);
    }

    /// <summary>
    /// The clear button: a small board is cleared at once; a big one a share per frame, as one step of the
    /// history, since clearing a board at the design limits in one frame would stall it.
    /// </summary>
    public void CleanAllGate()
    {
        if (!StopRunForEdit() || m_CurrentLevelLogic is not { } level)
        {
            return;
        }

        if (BoardClearing.FitsOneFrame(level))
        {
            level.CleanAllGate();
        }
        else
        {
            _StartBuild(BoardClearing.InShares(level));
        }
    }

    /// <summary>
    /// Starts a run: the last edit becomes a history step, pause is released, the last verdict is cleared and the level
    /// runs the rows its check mode asks for.
    /// </summary>
    public void CircuitPlaying()
    {
        // The last edit becomes a step before the run, which may begin the very frame it was made.
        if (m_CurrentLevelLogic is { } level)
        {
            m_History.Settle(level);
        }

        m_RunControl.Reset();
        _Playing = true;
        m_CurrentLevelLogic?.ClearVerdict();
        m_CurrentLevelLogic?.CircuitPlaying();
    }

    /// <summary>
    /// Stops a run: pause is released, the playing flag is cleared and the level stops its routines and resets the
    /// board's labels.
    /// </summary>
    public void CircuitStop()
    {
        m_RunControl.Reset();
        _Playing = false;
        m_CurrentLevelLogic?.CircuitStop();
    }

    /// <summary>
    /// Drops an element from the current level's object list and clears the pass marks; nothing without a level.
    /// </summary>
    public void RemoveObject(LC_LogicObjectBase _Object) => m_CurrentLevelLogic?.RemoveObject(_Object);

    // ---- listeners -------------------------------------------------------------------------------------------

    /// <summary>
    /// On a left press on the board, unless a run is playing or the press lands on the interface: clears the selection
    /// (Shift keeps it) and selects a wire tapped away from its pins. Answers false, so other listeners get the press
    /// too.
    /// </summary>
    public bool Mouse_Left_Down(object? _param)
    {
        var level = m_CurrentLevelLogic;

        // A press on the interface leaves the board's selection alone: the delete button, pressed after a tap on an
        // element, has that element to remove when it is released.
        if (_Playing || level is null || LC_Helper.CheckGuiRaycastObjects())
        {
            return false;
        }

        _ClearSelectionForPress(level);

        // A press on a pin is for the pin (a switch flips, a wire starts); the wires ending there stay unselected.
        if (_GetDownNodePoint() is null && _GetDownLineWire() is { } line)
        {
            _TapSelect(line);
        }

        return false;
    }

    /// <summary>
    /// On a left release: drops the dragged elements clear of others (or off the board when let go over the interface),
    /// drops a drawn wire on the pin under it, then resets the board's labels when no run goes. Answers false.
    /// </summary>
    public bool Mouse_Left_Up(object? _param)
    {
        if (_Left_Drag)
        {
            _Left_Drag = false;
            // Elements let go over the interface (back on the gate list, say) would lie hidden under it; they are
            // taken off the board instead, as the delete button would. Elsewhere they come to rest clear of others.
            if (m_CurrentLevelLogic is { } level)
            {
                _SettleDrop(level);
            }
        }

        if (_Left_Drag_Line)
        {
            _Left_Drag_Line = false;
            _HandleDropLine();
        }

        m_CurrentLevelLogic?.UpdateAllNodeText();
        return false;
    }

    /// <summary>
    /// Listens for the right button's release and does nothing with it: the selection rectangle reads the button
    /// itself. Answers false.
    /// </summary>
    public bool Mouse_Right_Up(object? _param) => false;

    /// <summary>On Circuit_Play (the Play button, Space): logs it and starts a run. Answers false.</summary>
    public bool Circuit_Play(object? _param)
    {
        Engine.Logging.Log.Info("Circuit_Play");
        CircuitPlaying();
        return false;
    }

    /// <summary>On Circuit_Stop: logs it and stops the run. Answers false.</summary>
    public bool Circuit_Stop(object? _param)
    {
        Engine.Logging.Log.Info("Circuit_Stop");
        CircuitStop();
        return false;
    }

    /// <summary>
    /// Advances the progress when the progress level was solved, then opens the success view with the unlocked gate
    /// after a beat.
    /// </summary>
    public bool Circuit_Logic_Surcess(object? _param)
    {
        var level = LC_WorldManager.Instance.m_CurrentGameLevel;
        var gate = -1;
        var progress = GameConfig.CURRENT_ARCHIVE_LEVEL;
        if ((int)level == progress)
        {
            GameConfig.CURRENT_ARCHIVE_LEVEL = progress + 1;
            gate = GetUnlockGate(level);
        }

        _OpenSuccessViewAfterBeat(gate);
        return false;
    }

    /// <summary>Starts dragging a gate, or places a new element of the kind the gate list sends and drags it.</summary>
    public bool Gate_Begin_Drag_Event(object? _param)
    {
        var level = m_CurrentLevelLogic;
        if (level is null || !StopRunForEdit())
        {
            return false;
        }

        if (_param is Gate gate)
        {
            _BeginDrag(gate);
            return false;
        }

        if (!int.TryParse(Convert.ToString(_param, CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind))
        {
            return false;
        }

        if (kind is (int)GateType.IntValue or (int)GateType.InputController or (int)GateType.OutputController)
        {
            var bank = level.CreateController((GateType)kind, true);
            if (bank is not null)
            {
                _BeginDrag(bank);
            }

            return false;
        }

        var made = level.CreateGate((GateType)kind, true);
        if (made is not null)
        {
            _BeginDrag(made);
            level.ResetContitionList();
        }

        return false;
    }

    /// <summary>
    /// On a tap on a gate: stops a run that has ended, selects the gate (Shift adds it to the selection or takes it
    /// out) and plays the click sound. Answers false.
    /// </summary>
    public bool Gate_Select_Event(object? _param)
    {
        if (_param is Gate gate)
        {
            StopRunForEdit();
            _TapSelect(gate);
            LC_Helper.PlayButtonClickAudio();
        }

        return false;
    }

    /// <summary>On the start of a drag on a bank: starts moving it, unless a run still goes. Answers false.</summary>
    public bool Controller_Begin_Drag_Event(object? _param)
    {
        if (_param is Controller bank && StopRunForEdit())
        {
            _BeginDrag(bank);
        }

        return false;
    }

    /// <summary>
    /// On a tap on a bank or number element: stops a run that has ended and selects it (Shift adds or removes it).
    /// Answers false.
    /// </summary>
    public bool Controller_Select_Event(object? _param)
    {
        if (_param is Controller bank)
        {
            StopRunForEdit();
            _TapSelect(bank);
        }

        return false;
    }

    /// <summary>
    /// Ignores the end of a drag from a pin: a drawn wire is dropped on the pointer's release instead. Answers false.
    /// </summary>
    public bool Node_End_Drag_Event(object? _param) => false;

    /// <summary>
    /// On the delete button or the Delete key: removes the selection (a level's own banks stay), unless a run still
    /// goes. Answers false.
    /// </summary>
    public bool Delete_Element_Event(object? _param)
    {
        if (m_CurrentLevelLogic is { } level && StopRunForEdit())
        {
            BoardSelection.RemoveSelected(level);
        }

        return false;
    }

    // ---- element drag ----------------------------------------------------------------------------------------

    private void _BeginDrag(LC_LogicObjectBase _element)
    {
        var pointer = _PointerOnBoard();
        _Left_Mouse_Down_Pos = pointer;

        // The dragged element moves alone, also when the drag began on the gate list, whose press leaves the
        // board's selection as it was; only a drag of a member of the selection moves the selection.
        _BeginGroupDrag(m_CurrentLevelLogic, _element, pointer);
        _Left_Drag = true;
    }

    /// <summary>The dragged elements follow the one finger on the board.</summary>
    private void _UpdateSelectObject()
    {
        if (_Left_Drag && BoardTouches.Count == 1)
        {
            _MoveGroup(_PointerOnBoard());
        }
    }

    private static Vector3 _PointerOnBoard() => LC_InputManager.Instance.MouseWorldPostion with { Z = 0f };

    /// <summary>Registers or removes the thirteen listeners, at most once each.</summary>
    private void _RegisterListeners(bool _register)
    {
        if (_Listening == _register)
        {
            return;
        }

        _Listening = _register;
        var d = UT_EventDispatcher.Instance;
        Action<EVENT_ID, OneParameter> apply = _register ? d.RegisterEvent : d.UnRegisterEvent;
        apply(EVENT_ID.Mouse_Left_Down, Mouse_Left_Down);
        apply(EVENT_ID.Mouse_Left_Up, Mouse_Left_Up);
        apply(EVENT_ID.Mouse_Right_Up, Mouse_Right_Up);
        apply(EVENT_ID.Circuit_Play, Circuit_Play);
        apply(EVENT_ID.Circuit_Stop, Circuit_Stop);
        apply(EVENT_ID.Circuit_Logic_Surcess, Circuit_Logic_Surcess);
        apply(EVENT_ID.Gate_Begin_Drag_Event, Gate_Begin_Drag_Event);
        apply(EVENT_ID.Gate_Select_Event, Gate_Select_Event);
        apply(EVENT_ID.Controller_Begin_Drag_Event, Controller_Begin_Drag_Event);
        apply(EVENT_ID.Controller_Select_Event, Controller_Select_Event);
        apply(EVENT_ID.Node_Begin_Drag_Event, Node_Begin_Drag_Event);
        apply(EVENT_ID.Node_End_Drag_Event, Node_End_Drag_Event);
        apply(EVENT_ID.Delete_Element_Event, Delete_Element_Event);
    }
}
