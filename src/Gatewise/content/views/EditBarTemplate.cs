using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

/// <summary>
/// The editing bar of the main view, right under the run bar, its right edge under the run bar's: four groups
/// with room between them and a thin rule in each gap (undo and redo; copy and paste of the design; the
/// shortcut sheet; step and pause at the right under Play). The bar reaches a little further left than the
/// run bar so that no two buttons touch. It stays low, clear of the banks a level opens at the top right.
/// </summary>
internal static class EditBarTemplate
{
    public const float Height = 64f;

    /// <summary>The bar's top and bottom below the canvas top, in reference pixels.</summary>
    public const float Top = 194f;
    public const float Bottom = Top + Height;
    public const float Width = 746f;
    private const float ButtonHeight = 48f;

    /// <summary>A pill with a four-letter label ("Undo", "Redo", "Step") and room either side of it.</summary>
    public const float ShortButton = 76f;

    /// <summary>Between the bar's edge and its outer buttons, in reference pixels.</summary>
    public const float Edge = 12f;

    /// <summary>Between two buttons of one group.</summary>
    public const float InGroup = 8f;

    /// <summary>Between two groups, a rule in the middle.</summary>
    public const float BetweenGroups = 22f;

    private static readonly Vector2 RuleSize = new(2, 28);

    /// <summary>The accent colour, faint enough to see the board through.</summary>
    private static readonly Color SelectionFill = new(59f / 255f, 130f / 255f, 196f / 255f, 0.22f);

    public static UI_EditBar Build(Transform _parent)
    {
        var bar = ViewKit.Panel(_parent, "EditBar", Anchor.TopRight, new Vector2(Width, Height), new Vector2(-36, -Top), ViewStyle.Card);
        var edit = bar.SceneObject.AddComponent<UI_EditBar>();
        var b = bar.Transform;
        var x = Edge;
        edit.m_ButtonUndo = Button(b, "ButtonUndo", TextId.EditUndo, Anchor.Left, x, ShortButton, edit.OnBtnUndoClick);
        edit.m_ButtonRedo = Button(b, "ButtonRedo", TextId.EditRedo, Anchor.Left, x += ShortButton + InGroup, ShortButton, edit.OnBtnRedoClick);
        _Rule(b, "RuleAfterHistory", x += ShortButton);
        Button(b, "ButtonCopyDesign", TextId.EditCopyDesign, Anchor.Left, x += BetweenGroups, 108, UI_EditBar.OnBtnCopyDesignClick);
        Button(b, "ButtonPasteDesign", TextId.EditPasteDesign, Anchor.Left, x += 108 + InGroup, 108, UI_EditBar.OnBtnPasteDesignClick);
        _Rule(b, "RuleAfterClipboard", x += 108);
        Button(b, "ButtonShortcuts", TextId.EditShortcuts, Anchor.Left, x += BetweenGroups, 84, UI_ShortcutView.Toggle);
        _Rule(b, "RuleAfterHelp", x += 84);
        RunControlsTemplate.Build(b);
        _BuildSelectionBox(_parent);
        return edit;
    }

    /// <summary>A small pill of the bar, its label a size smaller than a dialog's so that seven fit.</summary>
    public static Engine.Ui.Button Button(Transform _bar, string _name, TextRef _label, Vector2 _anchor, float _x, float _width, Action _click)
    {
        var button = ViewKit.Button(_bar, _name, _label, _anchor, new Vector2(_width, ButtonHeight), new Vector2(_x, 0), _click);
        if (button.Transform.Find("Text")?.SceneObject.GetComponent<Text>() is { } text)
        {
            text.FontSize = ViewStyle.SmallSize;
        }

        return button;
    }

    /// <summary>A thin rule in the middle of the gap between two groups that begins at <paramref name="_gapStart"/>.</summary>
    private static void _Rule(Transform _bar, string _name, float _gapStart)
    {
        var rule = ViewKit.Panel(_bar, _name, Anchor.Left, RuleSize, new Vector2(_gapStart + ((BetweenGroups - RuleSize.X) / 2), 0), ViewStyle.CardLine, SpriteNames.Rect);
        rule.RaycastTarget = false;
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
