using Gatewise.Content.Texts;
using Gatewise.Editing;
using Gatewise.Engine.Input;

namespace Gatewise.Ui;

/// <summary>
/// The editing keys of the board, read while the main view is on top and no text is typed. With Ctrl: Z undoes,
/// Shift+Z and Y redo, A selects everything the player placed, C, X, V and D copy, cut, paste and duplicate.
/// Alone: P pauses and resumes a run, the full stop steps it, F1 shows the shortcut sheet.
/// </summary>
public static class EditShortcuts
{
    /// <summary>
    /// Acts on the editing keys pressed this frame. The main view calls it once a frame, only while it is on top and no
    /// text field has the keyboard.
    /// </summary>
    public static void Handle(InputState _input)
    {
        var manager = LC_CircuitManager.Instance;
        if (!_input.ControlHeld)
        {
            _HandleRunKeys(_input, manager);
            return;
        }

        if (_input.GetKeyDown(Key.Z))
        {
            _ = _input.ShiftHeld ? manager.Redo() : manager.Undo();
        }
        else if (_input.GetKeyDown(Key.Y))
        {
            manager.Redo();
        }
        else if (_input.GetKeyDown(Key.A))
        {
            manager.SelectAllPlaced();
        }
        else if (_ClipboardKey(_input) is { } action)
        {
            UI_EditBar.Tip(action());
        }
    }

    /// <summary>Ctrl+C copies, Ctrl+X cuts, Ctrl+V pastes at the pointer, Ctrl+D duplicates.</summary>
    private static Func<TextId>? _ClipboardKey(InputState _input)
    {
        if (_input.GetKeyDown(Key.C))
        {
            return DesignClipboard.Copy;
        }

        if (_input.GetKeyDown(Key.X))
        {
            return DesignClipboard.Cut;
        }

        if (_input.GetKeyDown(Key.V))
        {
            return DesignClipboard.PasteAtPointer;
        }

        return _input.GetKeyDown(Key.D) ? DesignClipboard.Duplicate : null;
    }

    /// <summary>F1 opens the shortcut sheet; P pauses and resumes a run, the full stop key steps it.</summary>
    private static void _HandleRunKeys(InputState _input, LC_CircuitManager _manager)
    {
        if (_input.GetKeyDown(Key.F1))
        {
            UI_ShortcutView.Toggle();
        }
        else if (_input.GetKeyDown(Key.P))
        {
            _manager.TogglePause();
        }
        else if (_input.GetKeyDown(Key.Period))
        {
            _manager.StepRun();
        }
    }
}
