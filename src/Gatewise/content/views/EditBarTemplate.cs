using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

/// <summary>The editing bar of the main view, right under the run bar and as wide.</summary>
internal static class EditBarTemplate
{
    public const float Height = 84f;
    private const float ButtonHeight = 60f;

    public static UI_EditBar Build(Transform _parent)
    {
        var bar = ViewKit.Panel(_parent, "EditBar", Anchor.TopRight, new Vector2(660, Height), new Vector2(-36, -198), ViewStyle.Card);
        var edit = bar.SceneObject.AddComponent<UI_EditBar>();
        var b = bar.Transform;
        edit.m_ButtonUndo = _Button(b, "ButtonUndo", "撤销", 12, 104, edit.OnBtnUndoClick);
        edit.m_ButtonRedo = _Button(b, "ButtonRedo", "重做", 126, 104, edit.OnBtnRedoClick);
        return edit;
    }

    private static Engine.Ui.Button _Button(Transform _bar, string _name, string _label, float _x, float _width, Action _click) =>
        ViewKit.Button(_bar, _name, _label, Anchor.Left, new Vector2(_width, ButtonHeight), new Vector2(_x, 0), _click);
}
