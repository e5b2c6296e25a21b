/*
 * Feeds pointer, wheel and key input to a headless game, one Act per frame. Act only queues input,
 * with step: false on the pointer calls, so the caller must step the game after it. A press spans
 * several calls: _Press puts the pointer down, and later calls move and release it before anything
 * new is chosen. Repeating a run takes the same seed and a game that behaves the same, since the
 * controls on screen also steer the draws.
 */
using System.Numerics;
using Gatewise.Engine.Input;
using Gatewise.Engine.Ui;
using Gatewise.Hosting;

namespace Gatewise.Soak;

/// <summary>
/// A player with no plan: each frame it presses a random control, drags across the screen, taps, turns the
/// wheel, presses keys or waits, in proportions that reach every screen of the game within a few thousand
/// frames. Seeded, so a run can be played again exactly.
/// </summary>
public sealed class Monkey
{
    private static readonly Key[] s_keys =
        { Key.Escape, Key.Space, Key.Delete, Key.Enter, Key.Z, Key.Y, Key.A, Key.C, Key.V, Key.X, Key.F1, Key.Tab, Key.Left, Key.Right };

    private static readonly Key[] s_modifiers = { Key.LeftControl, Key.LeftShift };

    private readonly HeadlessGame _game;
    private readonly Random _random;
    private readonly List<Selectable> _controls = new();
    private Vector2 _at;
    private Vector2 _to;
    private int _dragFramesLeft;
    private bool _down;
    /// <summary>
    /// The key to let go at the next Act; modifiers are not recorded here, as they may stay down
    /// longer.
    /// </summary>
    private Key _held;

    public Monkey(HeadlessGame _of, int _seed)
    {
        _game = _of;
        _random = new Random(_seed);
    }

    /// <summary>Puts this frame's input in place; the caller runs the frame.</summary>
    public void Act()
    {
        // Comes before the drag check, so a key is down for one frame only.
        if (_held != Key.None)
        {
            _game.Input.ReleaseKey(_held);
            _held = Key.None;
        }

        if (_down)
        {
            _Continue();
            return;
        }

        // Out of 20 draws, 6 wait, 5 press a control, 4 drag, 2 tap, 1 turns the wheel and 2 press
        // keys.
        switch (_random.Next(20))
        {
            case < 6:
                break;
            case < 11:
                _PressAControl();
                break;
            case < 15:
                _StartDrag(_random.Next(2, 30));
                break;
            case < 17:
                _StartDrag(0);
                break;
            case 17:
                _game.PointerMove(_RandomPoint().X, _RandomPoint().Y, step: false);
                _game.Input.Scroll((float)((_random.NextDouble() - 0.5) * 6));
                break;
            default:
                _PressKeys();
                break;
        }
    }

    private void _Continue()
    {
        // With 0 frames left the test fails at once, so a tap is down in one frame and up in the
        // next; a count of 5 gives five moves and then the release.
        if (_dragFramesLeft-- > 0)
        {
            // Covers 30% of the remaining way per frame, so two moves still leave 49% of it; the
            // release then lands on the end point itself.
            _at = Vector2.Lerp(_at, _to, 0.3f);
            _game.PointerMove(_at.X, _at.Y, step: false);
            return;
        }

        _game.PointerUp(_to.X, _to.Y, step: false);
        _down = false;
    }

    private void _PressAControl()
    {
        _controls.Clear();
        foreach (var root in _game.Engine.Scene.Roots)
        {
            root.GetComponentsInChildren(_controls);
        }

        _controls.RemoveAll(c => !c.IsInteractable);
        // With nothing to press, a tap at a random point takes its place, so the turn still yields
        // input.
        if (_controls.Count == 0)
        {
            _StartDrag(0);
            return;
        }

        var target = _game.ScreenPointOf(_controls[_random.Next(_controls.Count)].SceneObject);
        _Press(target, target, 0);
    }

    private void _StartDrag(int _frames)
    {
        _Press(_RandomPoint(), _RandomPoint(), _frames);
    }

    private void _Press(Vector2 _from, Vector2 _until, int _frames)
    {
        _at = _from;
        // A tap ignores the second point and releases where it pressed.
        _to = _frames == 0 ? _from : _until;
        _dragFramesLeft = _frames;
        _down = true;
        _game.PointerDown(_from.X, _from.Y, step: false);
    }

    private void _PressKeys()
    {
        // A modifier pressed here stays down over later frames, drags included, until a key turn
        // takes the other branch. That is how combinations such as Ctrl+Z and drags with Shift
        // come about.
        if (_random.Next(3) == 0)
        {
            _game.Input.PressKey(s_modifiers[_random.Next(s_modifiers.Length)]);
        }
        else
        {
            _game.Input.ReleaseKey(Key.LeftControl);
            _game.Input.ReleaseKey(Key.LeftShift);
        }

        _held = s_keys[_random.Next(s_keys.Length)];
        _game.Input.PressKey(_held);
    }

    /// <summary>
    /// Whole pixels of a 1920 by 1080 screen; the upper bounds are exclusive, so the far corner is
    /// (1919, 1079).
    /// </summary>
    private Vector2 _RandomPoint() => new(_random.Next(0, 1920), _random.Next(0, 1080));
}
