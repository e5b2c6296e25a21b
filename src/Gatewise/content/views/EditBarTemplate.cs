using System.Numerics;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

/// <summary>
/// The editing bars of the main view. Under the run bar and as wide: undo and redo at the left, step and pause
/// at the right under Play. Beside the menu button: copy and paste of the design and the shortcut sheet. Both
/// keep to the edges, where no level lays out its board.
/// </summary>
internal static class EditBarTemplate
{
    public const float Height = 84f;
    public static readonly Vector2 ButtonSize = new(104, 60);
    private static readonly Vector2 WideButton = new(150, 60);

    /// <summary>The accent colour, faint enough to see the board through.</summary>
    private static readonly Color SelectionFill = new(59f / 255f, 130f / 255f, 196f / 255f, 0.22f);

    public static UI_EditBar Build(Transform _parent)
    {
        var bar = ViewKit.Panel(_parent, "EditBar", Anchor.TopRight, new Vector2(660, Height), new Vector2(-36, -198), ViewStyle.Card);
        var edit = bar.SceneObject.AddComponent<UI_EditBar>();
        var b = bar.Transform;
        edit.m_ButtonUndo = ViewKit.Button(b, "ButtonUndo", "撤销", Anchor.Left, ButtonSize, new Vector2(12, 0), edit.OnBtnUndoClick);
        edit.m_ButtonRedo = ViewKit.Button(b, "ButtonRedo", "重做", Anchor.Left, ButtonSize, new Vector2(126, 0), edit.OnBtnRedoClick);
        RunControlsTemplate.Build(b);
        _BuildShareBar(_parent);
        _BuildSelectionBox(_parent);
        return edit;
    }

    private static void _BuildShareBar(Transform _parent)
    {
        var bar = ViewKit.Panel(_parent, "ShareBar", Anchor.TopLeft, new Vector2(334, Height), new Vector2(210, -30), ViewStyle.Card);
        var b = bar.Transform;
        ViewKit.Button(b, "ButtonCopyDesign", "复制设计", Anchor.Left, WideButton, new Vector2(12, 0), UI_EditBar.OnBtnCopyDesignClick);
        ViewKit.Button(b, "ButtonPasteDesign", "粘贴设计", Anchor.Left, WideButton, new Vector2(172, 0), UI_EditBar.OnBtnPasteDesignClick);
    }

    /// <summary>Drawn over the board and under the bars, never in the way of a press.</summary>
    private static void _BuildSelectionBox(Transform _parent)
    {
        var holder = ViewKit.Fill(_parent, "SelectionLayer");
        holder.Transform.SetSiblingIndex(0);
        var box = ViewKit.Panel(holder.Transform, "SelectionBox", Anchor.TopLeft, Vector2.Zero, Vector2.Zero, SelectionFill, SpriteNames.Rect);
        box.RaycastTarget = false;
        box.SceneObject.SetActive(false);
        holder.SceneObject.AddComponent<UI_SelectionBox>().m_Box = box.SceneObject.GetComponent<RectLayout>();
    }
}
