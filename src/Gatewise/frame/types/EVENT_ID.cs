namespace Gatewise.Frame.Types;

/// <summary>The events of <see cref="UT_EventDispatcher"/>.</summary>
public enum EVENT_ID
{
    Mouse_Left_Down = 0,
    Mouse_Left_Up = 1,
    Mouse_Middle_Down = 2,
    Mouse_Middle_Up = 3,
    Mouse_Right_Down = 4,
    Mouse_Right_Up = 5,
    Circuit_Play = 6,
    Circuit_Stop = 7,
    Circuit_Error = 8,
    Circuit_Pause = 9,
    Circuit_NextFrame = 10,
    Circuit_Logic_Surcess = 11,
    Circuit_Camera_Size_Change = 12,
    Gate_Begin_Drag_Event = 13,
    Gate_Select_Event = 14,
    Controller_Begin_Drag_Event = 15,
    Controller_Select_Event = 16,
    Node_Begin_Drag_Event = 17,
    Node_End_Drag_Event = 18,
    Delete_Element_Event = 19,
}
