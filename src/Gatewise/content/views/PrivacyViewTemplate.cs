/*
 * Builds the privacy dialog, which holds two cards under one root: the short terms with decline
 * and accept buttons, and the full policy with a way back. Build makes the terms card and the
 * link, then calls BuildPolicyPage for the second card, which starts hidden. The view keeps both
 * cards in fields, so it can swap them.
 */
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
        // The link is a bare label with no panel behind it, so the text itself has to catch the
        // press for the Button added to the same object.
        link.RaycastTarget = true;
        link.SceneObject.AddComponent<Button>().OnClick.AddListener(view.OnBtnUrlClick);
        LanguageSwitchTemplate.Build(card, Anchor.TopRight, new Vector2(-28, -28), onDark: false);
        ViewKit.Button(card, "ButtonNo", TextId.PrivacyDecline, Anchor.Bottom, ViewStyle.ButtonSize, new Vector2(-160, 40), view.OnBtnNoClick);
        ViewKit.Button(card, "ButtonOK", TextId.PrivacyAccept, Anchor.Bottom, ViewStyle.ButtonSize, new Vector2(160, 40), view.OnBtnOKClick, primary: true);
        view.m_TermsCard = card;
        // The policy card hangs from the root rather than from the terms card, so hiding the terms
        // does not hide it too.
        view.m_PolicyCard = BuildPolicyPage(root.Transform, view);
        return root;
    }

    /// <summary>The full policy on a card of its own, in place of the terms card until the player goes back.</summary>
    private static Transform BuildPolicyPage(Transform root, PrivacyView view)
    {
        var card = ViewKit.Card(root, "Policy", new Vector2(1240, 640));
        ViewKit.Label(card, "Title", TextId.PolicyTitle, ViewStyle.TitleSize, Anchor.Top, new Vector2(1000, 70), new Vector2(0, -30));
        ViewKit.Label(card, "Text", TextId.PolicyBody, ViewStyle.SmallSize, Anchor.Top, new Vector2(1140, 400), new Vector2(0, -112),
            ViewStyle.Ink, TextAlign.UpperLeft);
        ViewKit.Button(card, "ButtonBack", TextId.PolicyBack, Anchor.Bottom, ViewStyle.ButtonSize, new Vector2(0, 36), view.OnBtnPolicyBackClick,
            primary: true);
        // ViewKit.Card makes the shadow as a sibling named after the card, not as a child. Hiding
        // the card alone would leave the shadow on screen.
        card.SceneObject.SetActive(false);
        card.Parent!.Find("PolicyShadow")?.SceneObject.SetActive(false);
        return card;
    }
}
