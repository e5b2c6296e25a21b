using System.Numerics;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

/// <summary>
/// The editing bars of the main view. Under the run bar and as wide: undo and redo at the left, step and pause
/// at the right under Play. Under the lists at the left: copy and paste of the design and the shortcut sheet (also F1).
/// Both keep to the edges, where no level lays out its board.
/// </summary>
internal static class EditBarTemplate
{
    /// <summary>Low enough to stay clear of the banks a level opens at the top right.</summary>
    public const float Height = 64f;
    public static readonly Vector2 ButtonSize = new(104, 48);
    private static readonly Vector2 ShareButton = new(136, 60);

    /// <summary>The accent colour, faint enough to see the board through.</summary>
    private static readonly Color SelectionFill = new(59f / 255f, 130f / 255f, 196f / 255f, 0.22f);

    public static UI_EditBar Build(Transform _parent)
    {
        var bar = ViewKit.Panel(_parent, "EditBar", Anchor.TopRight, new Vector2(660, Height), new Vector2(-36, -194), ViewStyle.Card);
        var edit = bar.SceneObject.AddComponent<UI_EditBar>();
        var b = bar.Transform;
        edit.m_ButtonUndo = ViewKit.Button(b, "ButtonUndo", "撤销", Anchor.Left, ButtonSize, new Vector2(8, 0), edit.OnBtnUndoClick);
        edit.m_ButtonRedo = ViewKit.Button(b, "ButtonRedo", "重做", Anchor.Left, ButtonSize, new Vector2(120, 0), edit.OnBtnRedoClick);
        RunControlsTemplate.Build(b);
        _BuildShareBar(_parent);
        _BuildSelectionBox(_parent);
        return edit;
    }

    /// <summary>In the left column under the lists, which every level keeps clear of its board.</summary>
    private static void _BuildShareBar(Transform _parent)
    {
        var bar = ViewKit.Panel(_parent, "ShareBar", Anchor.TopLeft, new Vector2(300, 148), new Vector2(36, -766), ViewStyle.Card);
        var b = bar.Transform;
        ViewKit.Button(b, "ButtonCopyDesign", "复制设计", Anchor.TopLeft, ShareButton, new Vector2(10, -10), UI_EditBar.OnBtnCopyDesignClick);
        ViewKit.Button(b, "ButtonPasteDesign", "粘贴设计", Anchor.TopRight, ShareButton, new Vector2(-10, -10), UI_EditBar.OnBtnPasteDesignClick);
        ViewKit.Button(b, "ButtonShortcuts", "快捷键  F1", Anchor.Bottom, new Vector2(280, 60), new Vector2(0, 10), UI_ShortcutView.Toggle);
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
