using Gatewise.Editing;
using Gatewise.Engine.Input;
using Gatewise.Frame.Types;
using Gatewise.Tests.Levels;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Editing;

/// <summary>The board's design through the system clipboard, with the keys and the buttons of the editing bar.</summary>
public sealed class DesignClipboardTests
{
    /// <summary>A free design as another player would send it: a switch bank, a lamp bank and a NOT gate between them.</summary>
    private const string FROM_ELSEWHERE =
        "@101,-2.888889_0.4444442,3@102,4.888889_0.4444444,3@0,1_0.4444444@@&****-2.888889_2.111094,-0.04999995_0.4444444" +
        "*2.05_0.4444444,4.888889_2.111094";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_wired_gates_copied_to_the_clipboard_are_built_again_by_a_paste_and_the_paste_is_undone(bool _keys)
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        var driver = board.Driver;
        var and = driver.PlaceGate(GateType.AndGate, -0.5f, 1f);
        var not = driver.PlaceGate(GateType.NotGate, 0.8f, -1f);
        driver.Wire(driver.Switches.m_NodePoints[0], BoardDriver.Input(and, 0));
        driver.Wire(BoardDriver.Output(and, 0), BoardDriver.Input(not, 0));
        board.Game.Step(2);
        var design = board.State();

        _Copy(board, _keys);
        Assert.Equal(LC_CircuitManager.Instance.GetArchiveString(), board.Game.Platform.Clipboard);
        Assert.True(driver.Shows(DesignClipboard.COPIED));

        board.Menu("ButtonClear");
        board.ConfirmMessage();
        Assert.Empty(board.Level.GetAllGate());
        var cleared = board.State();

        _Paste(board, _keys);
        Assert.Equal(design, board.State());
        board.Undo();
        Assert.Equal(cleared, board.State());
    }

    [Fact]
    public void A_design_text_from_elsewhere_is_built_by_a_paste_and_other_text_changes_nothing()
    {
        using var board = new EditBoard(GameLevel.FreeLevel);
        board.Game.Platform.Clipboard = "  " + FROM_ELSEWHERE + "\n";
        _Paste(board, true);
        Assert.Equal(FROM_ELSEWHERE, LC_CircuitManager.Instance.GetArchiveString());
        Assert.Equal(2, board.Level.GetAllLineWire().Count);

        foreach (var text in new[] { string.Empty, "hello, is this the adder?", "@0,1_2&\n@0,3_4&" })
        {
            board.Game.Platform.Clipboard = text;
            _Paste(board, true);
            Assert.Equal(FROM_ELSEWHERE, LC_CircuitManager.Instance.GetArchiveString());
            Assert.True(board.Driver.Shows(DesignClipboard.NOT_A_DESIGN));
        }
    }

    private static void _Copy(EditBoard _board, bool _keys) => _Press(_board, _keys, Key.C, "ButtonCopyDesign");

    private static void _Paste(EditBoard _board, bool _keys) => _Press(_board, _keys, Key.V, "ButtonPasteDesign");

    /// <summary>Ctrl and the key, or the editing bar's button; a paste builds its wires at the end of a frame.</summary>
    private static void _Press(EditBoard _board, bool _keys, Key _key, string _button)
    {
        if (_keys)
        {
            _board.Chord(_key);
        }
        else
        {
            Assert.True(_board.Game.ClickIn(UI_PrefabNames.m_MainView, "ShareBar/" + _button));
        }

        _board.Game.Step(3);
    }
}
