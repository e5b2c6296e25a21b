using System.Numerics;
using Gatewise.Engine;
using Gatewise.Engine.Input;
using Gatewise.Engine.Rendering;

namespace Gatewise;

/// <summary>
/// Turns the mouse buttons into the six mouse events once per frame and tells where the pointer is, on screen
/// and on the board.
/// </summary>
public sealed class LC_InputManager
{
    private const int PRIMARY = 0;
    private const int SECONDARY = 1;
    private const int MIDDLE = 2;

    private static LC_InputManager? _instance;

    static LC_InputManager()
    {
        StaticResets.Register(() => _instance = null);
    }

    public static LC_InputManager Instance => _instance ??= new LC_InputManager();

    /// <summary>The pointer's screen position in pixels, the third component 0.</summary>
    public Vector3 MousePostion => new(MouseScreenPoint, 0f);

    /// <summary>The pointer's position on the board, through the board camera, with z = 0.</summary>
    public Vector3 MouseWorldPostion
    {
        get
        {
            var camera = ClientAPP.Instance?.m_MainCamera?.GetComponent<Camera>();
            if (camera is null)
            {
                return Vector3.Zero;
            }

            var world = camera.ScreenToWorldPoint(MouseScreenPoint);
            return world with { Z = 0f };
        }
    }

    /// <summary>
    /// The wheel axis (a tenth per notch) times 10: one per notch this frame, positive away from the player.
    /// </summary>
    public float MouseScrollWheel => Input?.ScrollDelta ?? 0f;

    internal Vector2 MouseScreenPoint => Input?.MousePosition ?? Vector2.Zero;

    private static InputState? Input => GameEngine.CurrentOrNull?.Input;

    public void OnUpdate(float _dt) => _UpdateMouseEvent();

    /// <summary>Raises each press and release of this frame, primary first, then secondary, then middle.</summary>
    private void _UpdateMouseEvent()
    {
        var input = Input;
        if (input is null)
        {
            return;
        }

        var dispatcher = UT_EventDispatcher.Instance;
        if (input.GetMouseButtonDown(PRIMARY))
        {
            dispatcher.TriggerEvent(EVENT_ID.Mouse_Left_Down, null);
        }

        if (input.GetMouseButtonUp(PRIMARY))
        {
            dispatcher.TriggerEvent(EVENT_ID.Mouse_Left_Up, null);
        }

        if (input.GetMouseButtonDown(SECONDARY))
        {
            dispatcher.TriggerEvent(EVENT_ID.Mouse_Right_Down, null);
        }

        if (input.GetMouseButtonUp(SECONDARY))
        {
            dispatcher.TriggerEvent(EVENT_ID.Mouse_Right_Up, null);
        }

        if (input.GetMouseButtonDown(MIDDLE))
        {
            dispatcher.TriggerEvent(EVENT_ID.Mouse_Middle_Down, null);
        }

        if (input.GetMouseButtonUp(MIDDLE))
        {
            dispatcher.TriggerEvent(EVENT_ID.Mouse_Middle_Up, null);
        }
    }
}
