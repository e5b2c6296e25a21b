using System.Numerics;
using Gatewise.Engine;
using Gatewise.Engine.Input;
using Gatewise.Frame.Types;

namespace Gatewise.Frame;

/// <summary>
/// Turns the mouse buttons into the six mouse events once per frame and tells where the pointer is, on screen
/// and on the board.
/// </summary>
public sealed class LC_InputManager
{
    /// <summary>Mouse buttons 0 (primary), 1 (secondary) and 2 (middle) with their press and release events.</summary>
    private static readonly (int Button, EVENT_ID Down, EVENT_ID Up)[] s_ButtonEvents =
    {
        (0, EVENT_ID.Mouse_Left_Down, EVENT_ID.Mouse_Left_Up),
        (1, EVENT_ID.Mouse_Right_Down, EVENT_ID.Mouse_Right_Up),
        (2, EVENT_ID.Mouse_Middle_Down, EVENT_ID.Mouse_Middle_Up),
    };

    private static LC_InputManager? _instance;

    static LC_InputManager()
    {
        StaticResets.Register(() => _instance = null);
    }

    /// <summary>The one input manager, made on first use.</summary>
    public static LC_InputManager Instance => _instance ??= new LC_InputManager();

    /// <summary>The pointer's screen position in pixels, the third component 0.</summary>
    public Vector3 MousePostion => new(MouseScreenPoint, 0f);

    /// <summary>The pointer's position on the board, through the board camera, with z = 0.</summary>
    public Vector3 MouseWorldPostion
    {
        get
        {
            var camera = AppRoot.Current?.BoardView;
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

    /// <summary>
    /// Raises this frame's mouse events (see EVENT_ID); the frame loop calls it once a frame. <paramref name="_dt"/> is
    /// not used.
    /// </summary>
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
        foreach (var (button, down, up) in s_ButtonEvents)
        {
            if (input.GetMouseButtonDown(button))
            {
                dispatcher.TriggerEvent(down, null);
            }

            if (input.GetMouseButtonUp(button))
            {
                dispatcher.TriggerEvent(up, null);
            }
        }
    }
}
