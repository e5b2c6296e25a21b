using Gatewise.Editing;
using Gatewise.Engine.Input;

namespace Gatewise.Ui;

/// <summary>
/// The editing keys of the board, read while the main view is on top and no text is typed: Ctrl+Z undoes,
/// Ctrl+Shift+Z and Ctrl+Y redo, Ctrl+A selects
/// everything the player placed, Ctrl+C and Ctrl+V copy and paste the board's design;
/// P pauses and resumes a run and the full stop steps it.
/// </summary>
public static class EditShortcuts
{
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
        else if (_input.GetKeyDown(Key.C))
        {
            UI_EditBar.OnBtnCopyDesignClick();
        }
        else if (_input.GetKeyDown(Key.V))
        {
            UI_EditBar.OnBtnPasteDesignClick();
        }
    }

    /// <summary>P pauses and resumes a run, the full stop key steps it.</summary>
    private static void _HandleRunKeys(InputState _input, LC_CircuitManager _manager)
    {
        if (_input.GetKeyDown(Key.P))
        {
            _manager.TogglePause();
        }
        else if (_input.GetKeyDown(Key.Period))
        {
            _manager.StepRun();
        }
    }
}
