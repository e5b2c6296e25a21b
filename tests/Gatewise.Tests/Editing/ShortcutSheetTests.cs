/*
 * Checks the shortcut sheet from two sides: that the open view shows the rows of
 * ShortcutSheet.Rows and closes again, and that those rows name the shortcuts listed here. The
 * first test finds each row's scene objects by index, so it follows the table when rows are added,
 * while the key list in the second is kept by hand.
 */
using Gatewise.Content.Texts;
using Gatewise.Engine.Input;
using Gatewise.Engine.Ui;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Editing;

/// <summary>The shortcut sheet, opened with F1 or the keyboard button, shows every control in one card.</summary>
public sealed class ShortcutSheetTests
{
    /// <summary>
    /// Path prefix inside the view, under which row i is found as "Row" + i with a Keys and a What
    /// child.
    /// </summary>
    private const string Sheet = "Content/";

    [Theory]
    [InlineData("F1")]
    [InlineData("button")]
    public void F1_or_the_keyboard_button_shows_every_control_and_f1_or_escape_closes_it(string _how)
    {
        using var board = new EditBoard(GameLevel.AndLevel);
        if (_how == "F1")
        {
            board.Game.TapKey(Key.F1);
        }
        else
        {
            Assert.True(board.Game.ClickIn(UI_PrefabNames.m_MainView, "EditBar/ButtonShortcuts"));
        }

        board.Game.RunFor(0.5f);
        Assert.True(UI_Manager.Instance.IsAlive(UI_ShortcutView.NAME));
        for (var i = 0; i < ShortcutSheet.Rows.Length; i++)
        {
            var keys = board.Game.InView(UI_ShortcutView.NAME, Sheet + "Row" + i + "/Keys")!;
            Assert.True(keys.ActiveInHierarchy);
            Assert.Equal(Texts.Get(ShortcutSheet.Rows[i].Keys), keys.GetComponent<Text>()!.Content);
            Assert.Equal(Texts.Get(ShortcutSheet.Rows[i].What), board.Game.InView(UI_ShortcutView.NAME, Sheet + "Row" + i + "/What")!.GetComponent<Text>()!.Content);
        }

        board.Game.TapKey(Key.F1);
        board.Game.Step();
        Assert.False(UI_Manager.Instance.IsAlive(UI_ShortcutView.NAME));

        // The sheet is opened again to try the second way out; Escape must close the sheet alone
        // and leave the main view alive.
        board.Game.TapKey(Key.F1);
        board.Game.RunFor(0.5f);
        board.Game.TapKey(Key.Escape);
        board.Game.Step();
        Assert.False(UI_Manager.Instance.IsAlive(UI_ShortcutView.NAME));
        Assert.True(UI_Manager.Instance.IsAlive(UI_PrefabNames.m_MainView));
    }

    [Fact]
    public void Every_key_the_editing_shortcuts_read_is_on_the_sheet()
    {
        var listed = string.Join(" ", ShortcutSheet.Rows.Select(r => Texts.Get(r.Keys)));
        // A shortcut added to the editor must be added here as well, or its absence from the sheet
        // goes unnoticed.
        foreach (var key in new[] { "Ctrl+Z", "Ctrl+Y", "Ctrl+Shift+Z", "Ctrl+A", "Ctrl+C", "Ctrl+X", "Ctrl+V", "Ctrl+D", "Delete", "F1", "F11", "Esc", "P", "." })
        {
            Assert.Contains(key, listed);
        }
    }
}
