/*
 * Builds the message box dialog: a card with a title, a line of content, two buttons and a close
 * icon. ViewKit.Dialog makes the root, the backdrop and the card; Build then stores the parts in
 * the view's fields and wires each press to a method of the view. The content starts empty, while
 * the title and captions start with catalogue texts.
 */
using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Content.Texts;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

internal static class MessageBoxViewTemplate
{
    [Template(UI_PrefabNames.m_MessageBoxView)]
    private static SceneObject Build()
    {
        var root = ViewKit.Dialog<UI_MessageBoxView>(UI_PrefabNames.m_MessageBoxView, new Vector2(700, 400), out var view, out var card);
        view.m_TextTitle = ViewKit.Label(card, "TextTitle", TextId.MessageTitle, ViewStyle.HeadingSize, Anchor.Top,
            new Vector2(600, 60), new Vector2(0, -30));
        view.m_TextContent = ViewKit.ValueLabel(card, "TextContent", string.Empty, ViewStyle.BodySize, Anchor.Center, new Vector2(620, 150),
            new Vector2(0, 20));
        view.m_ButtonCancle = ViewKit.Button(card, "ButtonCancle", TextId.MessageCancel, Anchor.Bottom,
            ViewStyle.SmallButtonSize, new Vector2(-UI_MessageBoxView.BUTTON_SPREAD, 36), view.OnBtnCancleClick);
        view.m_ButtonOK = ViewKit.Button(card, "ButtonOK", TextId.MessageOk, Anchor.Bottom, ViewStyle.SmallButtonSize,
            new Vector2(UI_MessageBoxView.BUTTON_SPREAD, 36), view.OnBtnOKClick, primary: true);
        // ViewKit.Button names its caption child "Text", and the lookup relies on that name.
        // Renaming it there would leave both caption fields null without an error.
        view.m_TextButtonCancle = view.m_ButtonCancle.Transform.Find("Text")?.SceneObject.GetComponent<Text>();
        view.m_TextButtonOK = view.m_ButtonOK.Transform.Find("Text")?.SceneObject.GetComponent<Text>();
        ViewKit.IconButton(card, "ButtonClose", IconNames.IconClose, Anchor.TopRight, 52, new Vector2(-14, -14), view.OnBtnCloseClick);
        return root;
    }
}
