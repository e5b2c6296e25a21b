using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

internal static class ContitionItemTemplate
{
    public static readonly Vector2 RowSize = new(280, 56);
    public static readonly Vector2 CellSize = new(28, 48);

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

        item.m_InputContent = Cells(root.Transform, "InputContent", new Vector2(12, 0), 130);
        ViewKit.Panel(root.Transform, "Arrow", Anchor.Left, new Vector2(24), new Vector2(144, 0), ViewStyle.InkMuted, SpriteNames.IconArrowRight)
            .RaycastTarget = false;
        item.m_OutputContent = Cells(root.Transform, "OutputContent", new Vector2(172, 0), 70);
        item.m_ImageResoultFlag = ViewKit.Panel(root.Transform, "ResoultFlag", Anchor.Right, new Vector2(30), new Vector2(-8, 0),
            ViewStyle.PassMark, SpriteNames.IconCheck);
        item.m_ImageResoultFlag.RaycastTarget = false;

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

    private static Text Cell(Transform parent, string name, Engine.Rendering.Color color)
    {
        var cell = ViewKit.ValueLabel(parent, name, "0", ViewStyle.BodySize, Anchor.Left, CellSize, Vector2.Zero, color);
        cell.Wrap = false;
        return cell;
    }
}
