/*
 * Builds the shortcut dialog from the rows of ShortcutSheet. The card's size follows from the
 * number of rows, and the loop fills the left column from top to bottom before the right one.
 */
using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

/// <summary>The shortcut sheet: the rows in two columns, each a control and what it does.</summary>
internal static class ShortcutViewTemplate
{
    private const float RowHeight = 50f;
    private const float ColumnWidth = 700f;
    private const float KeysWidth = 360f;

    [Template(UI_ShortcutView.NAME)]
    private static SceneObject Build()
    {
        var rows = ShortcutSheet.Rows;
        // Rounds up, so an odd row goes to the left: 7 rows give 4 and 3. With no rows this is 0,
        // but the loop that divides by it does not run.
        var perColumn = (rows.Length + 1) / 2;
        // The extra 100 is a margin of 40 at each side and 20 between the columns; the extra 190
        // is 120 above the rows and 70 below.
        var size = new Vector2((2 * ColumnWidth) + 100, (perColumn * RowHeight) + 190);
        var root = ViewKit.Dialog<UI_ShortcutView>(UI_ShortcutView.NAME, size, out var view, out var card);
        ViewKit.Label(card, "Title", ShortcutSheet.TITLE, ViewStyle.HeadingSize, Anchor.Top, new Vector2(600, 60), new Vector2(0, -30));
        for (var i = 0; i < rows.Length; i++)
        {
            // Whole-number division picks the column and the remainder the row. With 4 per column,
            // i = 5 lands at x 760, y -170.
            var x = 40 + ((i / perColumn) * (ColumnWidth + 20));
            var y = -120 - ((i % perColumn) * RowHeight);
            var row = ViewKit.Node(card, "Row" + i, Anchor.TopLeft, new Vector2(ColumnWidth, RowHeight), new Vector2(x, y));
            ViewKit.Label(row.Transform, "Keys", rows[i].Keys, ViewStyle.SmallSize, Anchor.Left, new Vector2(KeysWidth, RowHeight), Vector2.Zero,
                ViewStyle.Accent, TextAlign.MiddleLeft);
            ViewKit.Label(row.Transform, "What", rows[i].What, ViewStyle.SmallSize, Anchor.Left, new Vector2(ColumnWidth - KeysWidth, RowHeight),
                new Vector2(KeysWidth, 0), ViewStyle.Ink, TextAlign.MiddleLeft);
        }

        ViewKit.IconButton(card, "ButtonClose", IconNames.IconClose, Anchor.TopRight, 52, new Vector2(-14, -14), view.OnBtnCloseClick);
        return root;
    }
}
