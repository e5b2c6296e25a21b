using System.Numerics;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Editing;
using Gatewise.Editing.History;
using Gatewise.Editing.Placement;
using Gatewise.Engine.Input;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Levels;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Editing;

/// <summary>
/// The board driver with the editing moves a desktop player makes: keys with Ctrl and Shift, taps on board
/// objects, the menu, and the board's state as text (the design text and the picked numbers), which is what an
/// undo must bring back.
/// </summary>
public sealed class EditBoard : IDisposable
{
    public EditBoard(GameLevel _level)
    {
        Driver = BoardDriver.Open(_level);
        Game.RunFor(0.5f);
    }

    public BoardDriver Driver { get; }

    public HeadlessGame Game => Driver.Game;

    public Level Level => Driver.Level;

    public EditHistory History => LC_CircuitManager.Instance.m_History;

    public void Dispose() => Driver.Dispose();

    /// <summary>The design text with the numbers picked on the board's number elements.</summary>
    public string State()
    {
        var numbers = Level.m_ObjectList.OfType<IntValueController>().Select(n => n.m_IntValue);
        return LC_CircuitManager.Instance.GetArchiveString() + "|" + string.Join(",", numbers);
    }

    /// <summary>A key with Ctrl (and Shift) held, as a chord on the keyboard.</summary>
    public void Chord(Key _key, bool _shift = false)
    {
        Game.KeyDown(Key.LeftControl);
        if (_shift)
        {
            Game.KeyDown(Key.LeftShift);
        }

        Game.TapKey(_key);
        if (_shift)
        {
            Game.KeyUp(Key.LeftShift);
        }

        Game.KeyUp(Key.LeftControl);
        Game.Step(2);
    }

    public void Undo() => Chord(Key.Z);

    public void Redo(bool _withY = false)
    {
        if (_withY)
        {
            Chord(Key.Y);
        }
        else
        {
            Chord(Key.Z, true);
        }
    }

    public void Tap(Gatewise.Engine.Scene.SceneObject _target)
    {
        var at = Game.ScreenPointOf(_target);
        Game.PointerDown(at.X, at.Y);
        Game.PointerUp(at.X, at.Y);
        Game.Step(2);
    }

    public void TapBoard(Vector3 _world)
    {
        Driver.Tap(_world);
        Game.Step(2);
    }

    /// <summary>Drags an element by its body to a board position.</summary>
    public void Move(LC_LogicObjectBase _element, Vector3 _to)
    {
        Game.Drag(Driver.ScreenOf(_element.Transform.Position), Driver.ScreenOf(_to));
        Game.Step(2);
    }

    /// <summary>A point on a wire's route, where a tap selects it.</summary>
    public static Vector3 OnWire(LineWire _line) => _line.m_CurvePoints[_line.m_CurvePoints.Count / 2];

    /// <summary>Opens the menu and presses one of its buttons.</summary>
    public void Menu(string _button)
    {
        Assert.True(Game.PressMenu(_button));
        Game.Step(2);
    }

    public void ConfirmMessage()
    {
        Game.RunFor(0.3f);
        Assert.True(Game.ClickIn(UI_PrefabNames.m_MessageBoxView, "Content/ButtonOK"));
        Game.Step(2);
    }

    /// <summary>Drags an entry of the free level's element list onto the board.</summary>
    public void DragFromElementList(GateType _kind, Vector3 _to)
    {
        Assert.True(Game.DragFrom(UI_PrefabNames.m_MainView, "ControllerList/Items/Gate" + _kind + "/Face", Driver.ScreenOf(_to)));
        Game.Step(2);
    }

    /// <summary>Which two gates or banks of the board cover each other, or null when none do.</summary>
    public static string? OnTop(Level _level)
    {
        var elements = _level.m_ObjectList.Where(e => e is Gate or Gatewise.Core.Controllers.Controller).ToList();
        for (var i = 0; i < elements.Count; i++)
        {
            for (var j = i + 1; j < elements.Count; j++)
            {
                var (a, b) = (FreePlace.Footprint(elements[i]), FreePlace.Footprint(elements[j]));
                if (a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y)
                {
                    return $"{elements[i].SceneObject.Name} at {elements[i].Transform.Position} covers {elements[j].SceneObject.Name} at {elements[j].Transform.Position}";
                }
            }
        }

        return null;
    }
}
