/*
 * Builds one row of the condition list: a rounded background, a top line with input cells, an
 * arrow, output cells and a result mark, and a second line of text for a failed row. Build creates
 * the parts and hands them to the ContitionItem component with the colours and heights it works
 * with. The cell holders start empty, and hidden cell prefabs are kept beside them to fill them
 * from.
 */
using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

internal static class ContitionItemTemplate
{
    /// <summary>
    /// The horizontal offsets in Build are worked out for this width of 280, so changing it means
    /// placing the line's parts again.
    /// </summary>
    public static readonly Vector2 RowSize = new(280, 56);
    public static readonly Vector2 CellSize = new(28, 48);

    /// <summary>The second line of a failed row, which shows what the lamps showed.</summary>
    public const float FailedLineHeight = 34f;

    [Template(UI_PrefabNames.ContitionItem)]
    private static SceneObject Build()
    {
        var root = new SceneObject(UI_PrefabNames.ContitionItem);
        root.AddComponent<RectLayout>().Place(Anchor.TopLeft, RowSize, Vector2.Zero);
        var item = root.AddComponent<ContitionItem>();
        var bg = root.AddComponent<Image>();
        bg.Sprite = SpriteNames.RoundedRectSmall;
        bg.RaycastTarget = false;
        item.m_ImageBg = bg;
        item.m_BgDefaultColor = ViewStyle.Neutral;
        item.m_BgRightColor = ViewStyle.Pass;
        bg.Color = item.m_BgDefaultColor;

        // The row's own line keeps to the top, so that a failed row, grown for its second line, reads the same.
        var line = ViewKit.Node(root.Transform, "Line", Anchor.Top, RowSize, Vector2.Zero).Transform;
        // The line is filled edge to edge: inputs 12 to 142, arrow 144 to 168, outputs 172 to 242,
        // mark 242 to 272. Widening one part runs it into the next.
        item.m_InputContent = Cells(line, "InputContent", new Vector2(12, 0), 130);
        ViewKit.Panel(line, "Arrow", Anchor.Left, new Vector2(24), new Vector2(144, 0), ViewStyle.InkMuted, IconNames.IconArrowRight)
            .RaycastTarget = false;
        item.m_OutputContent = Cells(line, "OutputContent", new Vector2(172, 0), 70);
        item.m_ImageResoultFlag = ViewKit.Panel(line, "ResoultFlag", Anchor.Right, new Vector2(30), new Vector2(-8, 0),
            ViewStyle.PassMark, IconNames.IconCheck);
        item.m_ImageResoultFlag.RaycastTarget = false;
        // The cross has the tick's exact size and place, so only one of the two can be shown at a
        // time.
        item.m_ImageFailFlag = ViewKit.Panel(line, "FailFlag", Anchor.Right, new Vector2(30), new Vector2(-8, 0),
            ViewStyle.FailMark, IconNames.IconCross);
        item.m_ImageFailFlag.RaycastTarget = false;
        item.m_BgFailColor = ViewStyle.Fail;
        item.m_RowHeight = RowSize.Y;
        item.m_FailedLineHeight = FailedLineHeight;
        // Anchored to the bottom, so it moves down as the row grows while the top line stays put;
        // 280 - 24 leaves a margin of 12 on both sides.
        item.m_TextActual = ViewKit.ValueLabel(root.Transform, "TextActual", string.Empty, ViewStyle.SmallSize, Anchor.BottomLeft,
            new Vector2(RowSize.X - 24, FailedLineHeight), new Vector2(12, 4), ViewStyle.FailMark, TextAlign.MiddleLeft);

        // The cell prefabs wait, hidden, outside the cell holders, which are emptied on every rebuild.
        var prefabs = new SceneObject("Prefabs", root.Transform);
        prefabs.SetActive(false);
        item.m_TextInputPrefab = Cell(prefabs.Transform, "TextInput", ViewStyle.Ink);
        item.m_TextOutputPrefab = Cell(prefabs.Transform, "TextOutput", ViewStyle.Accent);
        return root;
    }

    private static Transform Cells(Transform parent, string name, Vector2 position, float width)
    {
        var holder = ViewKit.Node(parent, name, Anchor.Left, new Vector2(width, CellSize.Y), position);
        var row = holder.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.ControlCrossSize = true;
        return holder.Transform;
    }

    /// <summary>
    /// Wrapping is off so that a value stays on one line in a cell only 28 wide.
    /// </summary>
    private static Text Cell(Transform parent, string name, Engine.Rendering.Color color)
    {
        var cell = ViewKit.ValueLabel(parent, name, "0", ViewStyle.BodySize, Anchor.Left, CellSize, Vector2.Zero, color);
        cell.Wrap = false;
        return cell;
    }
}
