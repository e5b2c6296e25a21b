using System.Numerics;
using Gatewise.Engine;
using Gatewise.Engine.Events;
using Gatewise.Engine.Input;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Types;
using Gatewise.Levels;

namespace Gatewise.Editing;

/// <summary>
/// The board camera: a drag that starts on empty board pans it at 80 % of the finger's movement, a pinch or
/// the mouse wheel zooms it within fixed limits, and the background tells whether the circuit is stopped,
/// running or has failed.
/// </summary>
public class CameraController : Behaviour, IBoardCamera
{
    /// <summary>
    /// The closest zoom: the smallest orthographic size (half the visible height), in world units. The zoom slider maps
    /// its left end to it.
    /// </summary>
    public static float OrthographicSize_Min = 1f;
    /// <summary>
    /// The widest view: the largest orthographic size, in world units. The zoom slider maps its right end to it.
    /// </summary>
    public static float OrthographicSize_Max = 27f;

    /// <summary>Each wheel notch scales the visible height by this factor (towards the pointer).</summary>
    public const float WHEEL_ZOOM_STEP = 0.9f;

    /// <summary>The board follows the finger at this share of its movement.</summary>
    public const float PAN_FOLLOW = 0.8f;

    /// <summary>
    /// The orthographic camera on the same scene object, fetched when it is created; null without one.
    /// </summary>
    public Camera? m_Camera;
    /// <summary>The orthographic size, in world units, that <see cref="ReSet"/> goes back to.</summary>
    public float OrthographicSize_DEFAULT = 6f;
    /// <summary>The board's background while a run goes on.</summary>
    public Color m_PlayingColor = Color.FromHex("#1F2B38");
    /// <summary>The board's background while the circuit is stopped, at start and after <see cref="ReSet"/>.</summary>
    public Color m_StopColor = Color.FromHex("#263241");
    /// <summary>
    /// The board's background after a failed build check or a run whose lamps match no row, until the next Play or
    /// Stop.
    /// </summary>
    public Color m_ErrorColor = Color.FromHex("#4A2630");

    private bool _Middle_Drag;
    private Vector3 _Pre_Mouse_Offset;
    private Vector3 _Down_Camera_Postion;
    private Vector3 _Down_Mouse_Postion;
    private Vector3 _Down_Screen;
    private float _distance;
    private float _lastDist;
    private float _curDist;
    private int _first_touch;
    /// <summary>
    /// How fast a pinch zooms: the size changes by the change in finger distance (screen pixels) times the frame time
    /// times this. The main view's test field can set it.
    /// </summary>
    public float m_distacle_R = 0.5f;

    /// <summary>
    /// True while a pan is in progress, from the moment a press on empty board has moved as far as a drag until the
    /// release.
    /// </summary>
    public bool m_Middle_Drag => _Middle_Drag;

    /// <summary>The board camera the application root holds, as the views drive it.</summary>
    public static CameraController? Board => AppRoot.Current?.BoardCamera?.GetComponent<CameraController>();

    /// <inheritdoc/>
    protected override void Awake()
    {
        m_Camera = GetComponent<Camera>();
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        var dispatcher = UT_EventDispatcher.Instance;
        dispatcher.RegisterEvent(EVENT_ID.Mouse_Middle_Down, Mouse_Middle_Down);
        dispatcher.RegisterEvent(EVENT_ID.Mouse_Middle_Up, Mouse_Middle_Up);
        dispatcher.RegisterEvent(EVENT_ID.Mouse_Left_Down, Mouse_Middle_Down);
        dispatcher.RegisterEvent(EVENT_ID.Mouse_Left_Up, Mouse_Middle_Up);
        dispatcher.RegisterEvent(EVENT_ID.Circuit_Play, Circuit_Play);
        dispatcher.RegisterEvent(EVENT_ID.Circuit_Stop, Circuit_Stop);
        dispatcher.RegisterEvent(EVENT_ID.Circuit_Error, Circuit_Error);
        _SetBackground(m_StopColor);
    }

    /// <summary>
    /// The camera's orthographic size now (half the visible height, in world units), or the default when there is no
    /// camera.
    /// </summary>
    public float OrthographicSize => m_Camera?.OrthographicSize ?? OrthographicSize_DEFAULT;

    /// <summary>
    /// Registered for the left and middle presses: remembers where a press on empty board began, so that moving it far
    /// enough pans. A press over an interface element cannot pan. Answers false so other listeners still get the press.
    /// </summary>
    public bool Mouse_Middle_Down(object? one)
    {
        _Down_Mouse_Postion = LC_Helper.CheckGuiRaycastObjects() ? Vector3.Zero : _PointerWorld();
        _Down_Screen = LC_InputManager.Instance.MousePostion;
        return false;
    }

    /// <summary>Registered for the left and middle releases: ends any pan. Answers false.</summary>
    public bool Mouse_Middle_Up(object? one)
    {
        _Middle_Drag = false;
        _Down_Mouse_Postion = Vector3.Zero;
        return false;
    }

    /// <summary>On Circuit_Play: the background turns to the playing colour. Answers false.</summary>
    public bool Circuit_Play(object? one)
    {
        _SetBackground(m_PlayingColor);
        return false;
    }

    /// <summary>On Circuit_Stop: the background turns back to the stopped colour. Answers false.</summary>
    public bool Circuit_Stop(object? one)
    {
        _SetBackground(m_StopColor);
        return false;
    }

    /// <summary>On Circuit_Error: the background turns to the error colour. Answers false.</summary>
    public bool Circuit_Error(object? one)
    {
        _SetBackground(m_ErrorColor);
        return false;
    }

    /// <summary>Stop colour, default size, back at (0, 0, -10).</summary>
    public void ReSet()
    {
        _SetBackground(m_StopColor);
        if (m_Camera is not null)
        {
            m_Camera.OrthographicSize = OrthographicSize_DEFAULT;
        }

        Transform.LocalPosition = new Vector3(0, 0, -10);
    }

    Vector2 IBoardCamera.ScreenSize => m_Camera?.ScreenSize ?? ScreenInfo.ReferenceResolution;

    /// <summary>Sets the zoom, clamped to the limits.</summary>
    public void SetOrthographicSize(float _size)
    {
        if (m_Camera is not null)
        {
            m_Camera.OrthographicSize = Math.Clamp(_size, OrthographicSize_Min, OrthographicSize_Max);
        }
    }

    /// <summary>
    /// The gaming state's per-frame update, with the frame's time step in seconds: pinch zoom, wheel zoom (which keeps
    /// the point under the pointer in place), then the pan.
    /// </summary>
    public void OnUpdate(float _dt)
    {
        _UpdateOrthographicSize(_dt);
        _UpdateWheelZoom();
        _UpdatePostion();
    }

    private void _UpdatePostion()
    {
        if (_Down_Mouse_Postion.LengthSquared() >= 1e-10f && !_Middle_Drag)
        {
            // A press counts as a pan once it moves as far as any drag must, on screen: a board distance would be
            // a mere twitch of the hand when zoomed far out.
            var moved = Vector2.Distance(_Xy(LC_InputManager.Instance.MousePostion), _Xy(_Down_Screen)) / Canvas.ScaleFactor;
            if (moved >= EventSystem.DragThreshold)
            {
                var c0 = Transform.Position;
                _Down_Camera_Postion = c0;
                var p = _PointerWorld();
                _Pre_Mouse_Offset = new Vector3(p.X + c0.X, p.Y + c0.Y, c0.Z);
                _Middle_Drag = true;
            }
        }

        if (!_Middle_Drag || LC_CircuitManager.Instance.m_DragingElement)
        {
            return;
        }

        var start = _Down_Camera_Postion;
        Transform.Position = start;
        var pointer = _PointerWorld();
        var target = new Vector3(_Pre_Mouse_Offset.X - pointer.X, _Pre_Mouse_Offset.Y - pointer.Y, _Pre_Mouse_Offset.Z);
        Transform.Position = start + ((target - start) * PAN_FOLLOW);
    }

    private void _UpdateOrthographicSize(float _dt)
    {
        var input = GameEngine.CurrentOrNull?.Input;
        if (input is null || input.TouchCount < 2)
        {
            _first_touch = 0;
            return;
        }

        var touches = input.Touches;
        if ((touches[0].Phase != TouchPhase.Moved && touches[1].Phase != TouchPhase.Moved)
            || LC_CircuitManager.Instance.m_DragingElement || m_Camera is null)
        {
            return;
        }

        var d = Vector2.Distance(touches[0].Position, touches[1].Position);
        _curDist = d;
        if (_first_touch == 0)
        {
            _lastDist = d;
            _first_touch = 1;
        }

        _distance = _curDist - _lastDist;
        SetOrthographicSize(m_Camera.OrthographicSize - (_distance * _dt * m_distacle_R));
        _lastDist = _curDist;
        _EndPan();
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Circuit_Camera_Size_Change, null);
    }

    /// <summary>The wheel zooms like a pinch, keeping the board point under the pointer where it is.</summary>
    private void _UpdateWheelZoom()
    {
        var notches = LC_InputManager.Instance.MouseScrollWheel;
        if (notches == 0f || m_Camera is null || LC_CircuitManager.Instance.m_DragingElement || LC_Helper.CheckGuiRaycastObjects())
        {
            return;
        }

        var before = _PointerWorld();
        SetOrthographicSize(m_Camera.OrthographicSize * MathF.Pow(WHEEL_ZOOM_STEP, notches));
        var after = _PointerWorld();
        Transform.Position += new Vector3(before.X - after.X, before.Y - after.Y, 0f);
        _EndPan();
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Circuit_Camera_Size_Change, null);
    }

    private void _EndPan()
    {
        _Middle_Drag = false;
        _Down_Mouse_Postion = Vector3.Zero;
    }

    /// <summary>The pointer on the board, carrying the camera's z.</summary>
    private Vector3 _PointerWorld()
    {
        if (m_Camera is null)
        {
            return Vector3.Zero;
        }

        var screen = GameEngine.CurrentOrNull?.Input.MousePosition ?? Vector2.Zero;
        return m_Camera.ScreenToWorldPoint(screen) with { Z = Transform.Position.Z };
    }

    private void _SetBackground(Color _color)
    {
        if (m_Camera is not null)
        {
            m_Camera.BackgroundColor = _color;
        }
    }

    private static Vector2 _Xy(Vector3 _v) => new(_v.X, _v.Y);
}
