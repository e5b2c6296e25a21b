using System.Numerics;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

/// <summary>The editing bar of the main view, right under the run bar and as wide.</summary>
internal static class EditBarTemplate
{
    public const float Height = 84f;
    private const float ButtonHeight = 60f;

    /// <summary>The accent colour, faint enough to see the board through.</summary>
    private static readonly Color SelectionFill = new(59f / 255f, 130f / 255f, 196f / 255f, 0.22f);

    public static UI_EditBar Build(Transform _parent)
    {
        var bar = ViewKit.Panel(_parent, "EditBar", Anchor.TopRight, new Vector2(660, Height), new Vector2(-36, -198), ViewStyle.Card);
        var edit = bar.SceneObject.AddComponent<UI_EditBar>();
        var b = bar.Transform;
        edit.m_ButtonUndo = _Button(b, "ButtonUndo", "撤销", 12, 104, edit.OnBtnUndoClick);
        edit.m_ButtonRedo = _Button(b, "ButtonRedo", "重做", 126, 104, edit.OnBtnRedoClick);
        _Button(b, "ButtonCopyDesign", "复制设计", 244, 150, UI_EditBar.OnBtnCopyDesignClick);
        _Button(b, "ButtonPasteDesign", "粘贴设计", 406, 150, UI_EditBar.OnBtnPasteDesignClick);
        _BuildSelectionBox(_parent);
        return edit;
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

    private static Engine.Ui.Button _Button(Transform _bar, string _name, string _label, float _x, float _width, Action _click) =>
        ViewKit.Button(_bar, _name, _label, Anchor.Left, new Vector2(_width, ButtonHeight), new Vector2(_x, 0), _click);
}
