using System.Numerics;
using Gatewise.Editing;
using Gatewise.Engine.Input;
using Gatewise.Frame.Types;
using Gatewise.Tests.Levels;

namespace Gatewise.Tests.Editing;

/// <summary>
/// A run that has ended leaves its verdict on the board and lets the player edit again; selecting is part of
/// that: Ctrl+A and the selection rectangle work there as they do on a stopped board, and Delete then removes
/// what they chose.
/// </summary>
public sealed class SelectionAfterRunTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_failed_run_the_selection_takes_the_gate_and_delete_removes_it(bool _rectangle)
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var gate = board.Driver.PlaceGate(GateType.OrGate, 0, 0);
        GateLessonTests.WireSingleGate(board.Driver, gate, crossed: false);
        board.Driver.Play();
        board.Game.RunFor(20f);
        Assert.Equal(["error"], board.Driver.Events);
        Assert.True(LC_CircuitManager.Instance.m_Playing);

        if (_rectangle)
        {
            _RightDrag(board, new Vector3(-2f, 2f, 0), new Vector3(2f, -2f, 0));
        }
        else
        {
            board.Chord(Key.A);
        }

        Assert.True(gate.m_Select);
        board.Game.TapKey(Key.Delete);
        board.Game.Step(2);
        Assert.Empty(board.Level.GetAllGate());
        Assert.False(LC_CircuitManager.Instance.m_Playing);
    }

    private static void _RightDrag(EditBoard _board, Vector3 _from, Vector3 _to)
    {
        var game = _board.Game;
        var a = _board.Driver.ScreenOf(_from);
        var b = _board.Driver.ScreenOf(_to);
        game.ButtonPress(1, a.X, a.Y);
        for (var i = 1; i <= 8; i++)
        {
            var p = Vector2.Lerp(a, b, i / 8f);
            game.PointerMove(p.X, p.Y);
        }

        game.ButtonRelease(1, b.X, b.Y);
        game.Step();
    }
}
