using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

internal static class PrivacyViewTemplate
{
    [Template("PrivacyView")]
    private static SceneObject Build()
    {
        var root = ViewKit.Dialog<PrivacyView>("PrivacyView", new Vector2(900, 560), out var view, out var card);
        // The title keeps to the left, clear of the language switch in the other corner.
        ViewKit.Label(card, "Title", TextId.PrivacyTitle, ViewStyle.TitleSize, Anchor.TopLeft, new Vector2(480, 70), new Vector2(60, -34),
            ViewStyle.Ink, TextAlign.MiddleLeft);
        ViewKit.Label(card, "Terms", TextId.PrivacyTerms, ViewStyle.BodySize, Anchor.Top, new Vector2(780, 250), new Vector2(0, -120), ViewStyle.Ink,
            TextAlign.UpperLeft);
        var link = ViewKit.Label(card, "ButtonUrl", TextId.PrivacyFullPolicy, ViewStyle.BodySize, Anchor.Bottom, new Vector2(400, 50),
            new Vector2(0, 130), ViewStyle.Accent);
        link.RaycastTarget = true;
        link.SceneObject.AddComponent<Button>().OnClick.AddListener(view.OnBtnUrlClick);
        LanguageSwitchTemplate.Build(card, Anchor.TopRight, new Vector2(-28, -28), onDark: false);
        ViewKit.Button(card, "ButtonNo", TextId.PrivacyDecline, Anchor.Bottom, ViewStyle.ButtonSize, new Vector2(-160, 40), view.OnBtnNoClick);
        ViewKit.Button(card, "ButtonOK", TextId.PrivacyAccept, Anchor.Bottom, ViewStyle.ButtonSize, new Vector2(160, 40), view.OnBtnOKClick, primary: true);
        return root;
    }
}
