using System.Numerics;
using System.Text;

namespace Gatewise.Engine.Input;

/// <summary>
/// What the player did this frame. Hosts feed it between frames; the engine clears the per-frame edges
/// after each frame. Positions are screen points with the origin at the top left, y down.
/// A press and a release of the same button may both arrive within one frame.
/// </summary>
public sealed class InputState
{
    /// <summary>Mouse buttons the input knows: 0 left (the primary, as a finger), 1 right, 2 middle. Other numbers read as never pressed.</summary>
    public const int ButtonCount = 3;

    private readonly bool[] _held = new bool[ButtonCount];
    private readonly bool[] _down = new bool[ButtonCount];
    private readonly bool[] _up = new bool[ButtonCount];
    private readonly Vector2[] _downAt = new Vector2[ButtonCount];
    private readonly Vector2[] _upAt = new Vector2[ButtonCount];
    private readonly HashSet<Key> _keysHeld = new();
    private readonly HashSet<Key> _keysDown = new();
    private readonly HashSet<Key> _keysUp = new();
    private readonly List<Touch> _touches = new();
    private readonly StringBuilder _typed = new();
    private Vector2 _previousMouse;

    /// <summary>Pointer position now.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Movement of the pointer since the previous frame.</summary>
    public Vector2 MouseDelta => MousePosition - _previousMouse;

    /// <summary>Wheel notches this frame; positive away from the player (zoom in).</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>The fingers on the screen this frame; the desktop host reports none, so only tests fill it.</summary>
    public ListView<Touch> Touches => new(_touches);

    /// <summary>How many fingers are on the screen this frame.</summary>
    public int TouchCount => _touches.Count;

    /// <summary>Text typed this frame, for text inputs.</summary>
    public string TypedText => _typed.ToString();

    internal bool HasTypedText => _typed.Length > 0;

    /// <summary>Held now, or pressed at some moment of this frame.</summary>
    public bool GetMouseButton(int button) => Valid(button) && (_held[button] || _down[button]);

    /// <summary>Pressed at some moment of this frame (a press and release within one frame count as both down and up).</summary>
    public bool GetMouseButtonDown(int button) => Valid(button) && _down[button];

    /// <summary>Let go at some moment of this frame.</summary>
    public bool GetMouseButtonUp(int button) => Valid(button) && _up[button];

    /// <summary>Where the button last went down; the pointer's position for a button number that does not exist.</summary>
    public Vector2 MouseDownPosition(int button) => Valid(button) ? _downAt[button] : MousePosition;

    internal Vector2 MouseUpPosition(int button) => Valid(button) ? _upAt[button] : MousePosition;

    internal bool GetKey(Key key) => _keysHeld.Contains(key) || _keysDown.Contains(key);

    /// <summary>Went down this frame; a held key does not repeat.</summary>
    public bool GetKeyDown(Key key) => _keysDown.Contains(key);

    internal bool GetKeyUp(Key key) => _keysUp.Contains(key);

    /// <summary>Either Control key is held or went down this frame.</summary>
    public bool ControlHeld => GetKey(Key.LeftControl) || GetKey(Key.RightControl);

    /// <summary>Either Shift key is held or went down this frame.</summary>
    public bool ShiftHeld => GetKey(Key.LeftShift) || GetKey(Key.RightShift);

    /// <summary>Some key went down this frame.</summary>
    public bool AnyKeyDown => _keysDown.Count > 0;

    /// <summary>Some key, mouse button or touch went down this frame.</summary>
    public bool AnyPress => AnyKeyDown || Array.IndexOf(_down, true) >= 0 || _touches.Exists(t => t.Phase is TouchPhase.Began);

    /// <summary>Some mouse button or touch was let go this frame.</summary>
    public bool AnyRelease => Array.IndexOf(_up, true) >= 0 || _touches.Exists(t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);

    // Feeding, from the host.

    /// <summary>Moves the pointer to a screen point; the movement shows as <see cref="MouseDelta"/> until the frame ends.</summary>
    public void MoveMouse(Vector2 position) => MousePosition = position;

    /// <summary>Presses a mouse button at a screen point; an unknown button number is ignored.</summary>
    public void PressMouse(int button, Vector2 position)
    {
        if (!Valid(button))
        {
            return;
        }

        MousePosition = position;
        _held[button] = true;
        _down[button] = true;
        _downAt[button] = position;
    }

    /// <summary>Lets a mouse button go at a screen point; a button that was not held is ignored, so a release never arrives alone.</summary>
    public void ReleaseMouse(int button, Vector2 position)
    {
        if (!Valid(button) || !(_held[button] || _down[button]))
        {
            return;
        }

        MousePosition = position;
        _held[button] = false;
        _up[button] = true;
        _upAt[button] = position;
    }

    /// <summary>Adds wheel notches to this frame's scroll (positive away from the player).</summary>
    public void Scroll(float notches) => ScrollDelta += notches;

    /// <summary>Presses a key; pressing a held key again is not a new press.</summary>
    public void PressKey(Key key)
    {
        if (_keysHeld.Add(key))
        {
            _keysDown.Add(key);
        }
    }

    /// <summary>Lets a key go; a key that was not held is ignored.</summary>
    public void ReleaseKey(Key key)
    {
        if (_keysHeld.Remove(key))
        {
            _keysUp.Add(key);
        }
    }

    /// <summary>Adds a typed character for text inputs; control characters (Backspace, Enter) come as keys instead and are dropped here.</summary>
    public void Type(char c)
    {
        if (!char.IsControl(c))
        {
            _typed.Append(c);
        }
    }

    /// <summary>Sets the touches of the coming frame.</summary>
    public void SetTouches(IEnumerable<Touch> touches)
    {
        _touches.Clear();
        _touches.AddRange(touches);
    }

    /// <summary>Forgets this frame's edges; held buttons and keys stay held.</summary>
    internal void EndFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        _keysDown.Clear();
        _keysUp.Clear();
        _typed.Clear();
        ScrollDelta = 0;
        _previousMouse = MousePosition;
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            var t = _touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                _touches.RemoveAt(i);
            }
            else
            {
                _touches[i] = t with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
            }
        }
    }

    private static bool Valid(int button) => button is >= 0 and < ButtonCount;
}
