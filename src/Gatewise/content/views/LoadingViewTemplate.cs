/*
 * Builds the waiting dialog: a small card with a ring, a wait text and a close button, whose click
 * goes to the UI_LoadingView that ViewKit.Dialog hands back.
 */
using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

internal static class LoadingViewTemplate
{
    [Template(UI_PrefabNames.m_LoadingView)]
    private static SceneObject Build()
    {
        var root = ViewKit.Dialog<UI_LoadingView>(UI_PrefabNames.m_LoadingView, new Vector2(560, 260), out var view, out var card);
        // The ring is decoration, so it is kept out of pointer hits.
        ViewKit.Panel(card, "Spinner", Anchor.Top, new Vector2(64), new Vector2(0, -40), ViewStyle.Accent, SpriteNames.Ring)
            .RaycastTarget = false;
        ViewKit.Label(card, "Text", TextId.LoadingWait, ViewStyle.BodySize, Anchor.Center, new Vector2(480, 50), new Vector2(0, -10));
        ViewKit.Button(card, "ButtonClose", TextId.Close, Anchor.Bottom, ViewStyle.SmallButtonSize, new Vector2(0, 28), view.OnBtnCloseClick);
        return root;
    }
}
