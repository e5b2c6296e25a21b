namespace Gatewise.Frame.Types;

/// <summary>The events of <see cref="UT_EventDispatcher"/>.</summary>
public enum EVENT_ID
{
    /// <summary>
    /// Primary button (or first finger) pressed this frame, raised by the input manager; no payload. The board camera
    /// anchors a pan; the circuit manager clears the selection and selects the wire under the pointer. Neither acts
    /// while the pointer is over the interface, nor the circuit manager while a run plays.
    /// </summary>
    Mouse_Left_Down = 0,

    /// <summary>
    /// Primary button released this frame, raised by the input manager; no payload. The camera ends a pan; the circuit
    /// manager drops a dragged element or a wire being drawn.
    /// </summary>
    Mouse_Left_Up = 1,

    /// <summary>
    /// Middle button pressed, raised by the input manager; no payload. The board camera anchors a pan.
    /// </summary>
    Mouse_Middle_Down = 2,

    /// <summary>
    /// Middle button released, raised by the input manager; no payload. The board camera ends the pan.
    /// </summary>
    Mouse_Middle_Up = 3,

    /// <summary>Secondary button pressed, raised by the input manager; no payload. Nothing listens.</summary>
    Mouse_Right_Down = 4,

    /// <summary>
    /// Secondary button released, raised by the input manager; no payload. The circuit manager's handler does nothing.
    /// </summary>
    Mouse_Right_Up = 5,

    /// <summary>
    /// The play toggle turned on (or the checker starts a run); no payload. The circuit manager starts the level's run,
    /// the camera turns the background to the playing colour.
    /// </summary>
    Circuit_Play = 6,

    /// <summary>
    /// A run is to stop: the play toggle turned off, the level-complete view's again button, an edit or a design read
    /// during a run; no payload. The circuit manager stops the run, the camera restores the background, the main view
    /// turns its toggle off.
    /// </summary>
    Circuit_Stop = 7,

    /// <summary>
    /// A level's run found an output that does not match its row, or a build error; no payload. The camera turns the
    /// background to the error colour.
    /// </summary>
    Circuit_Error = 8,

    // Never raised (a run's pause and step go to the circuit manager directly); kept so later values keep their numbers.
#pragma warning disable CS1591
    Circuit_Pause = 9,
    Circuit_NextFrame = 10,
#pragma warning restore CS1591

    /// <summary>
    /// A level's run passed every row; no payload. The circuit manager advances the progress and opens the
    /// level-complete view.
    /// </summary>
    Circuit_Logic_Surcess = 11,

    /// <summary>
    /// The board camera's zoom changed by wheel or pinch; no payload. The main view, while open, moves its zoom slider.
    /// </summary>
    Circuit_Camera_Size_Change = 12,

    /// <summary>
    /// A drag starts on a board gate (payload: the gate) or on a gate-list item (payload: its GateType as an int). The
    /// circuit manager, unless a run plays, drags the gate or creates an element of that kind under the pointer and
    /// drags it.
    /// </summary>
    Gate_Begin_Drag_Event = 13,

    /// <summary>
    /// A board gate was tapped (payload: the gate). The circuit manager selects it and plays the click.
    /// </summary>
    Gate_Select_Event = 14,

    /// <summary>
    /// A drag starts on a bank (payload: the bank). The circuit manager, unless a run plays, drags it.
    /// </summary>
    Controller_Begin_Drag_Event = 15,

    /// <summary>
    /// A bank or an integer-value element was tapped (payload: the element). The circuit manager selects it.
    /// </summary>
    Controller_Select_Event = 16,

    /// <summary>
    /// A drag starts on a pin (payload: the pin). The circuit manager, unless a run plays, starts drawing a wire from
    /// it.
    /// </summary>
    Node_Begin_Drag_Event = 17,

    /// <summary>
    /// A drag on a pin ended (payload: the pin). The circuit manager's handler does nothing; the wire is ended by
    /// Mouse_Left_Up.
    /// </summary>
    Node_End_Drag_Event = 18,

    /// <summary>
    /// The main view's delete button or the Delete key; no payload. The circuit manager removes the selection.
    /// </summary>
    Delete_Element_Event = 19,
}
