/*
 * Builds the sponsor dialog: a badge, a large poster that can be pressed, a countdown line and a
 * close button. Build wires the poster and the close button to the SponsorCard component, and
 * gives it the countdown and close captions to update.
 */
using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Platform.Ads;

namespace Gatewise.Content.Views;

internal static class SponsorCardTemplate
{
    [Template(SponsorCard.TemplateName)]
    private static SceneObject Build()
    {
        // Here "card" is the SponsorCard component and "panel" is the visible card's transform, so
        // children go under panel and handlers come from card.
        var root = ViewKit.Dialog<SponsorCard>(SponsorCard.TemplateName, new Vector2(820, 520), out var card, out var panel);
        ViewKit.Label(panel, "Badge", TextId.SponsorBadge, ViewStyle.SmallSize, Anchor.TopLeft, new Vector2(160, 40), new Vector2(36, -30),
            ViewStyle.InkMuted, TextAlign.MiddleLeft);
        var poster = ViewKit.Panel(panel, "Poster", Anchor.Top, new Vector2(740, 250), new Vector2(0, -84), ViewStyle.Accent);
        poster.SceneObject.AddComponent<Button>().OnClick.AddListener(card.OnBtnSponsorClick);
        ViewKit.Label(poster.Transform, "Headline", TextId.GameName, 64, Anchor.Center, new Vector2(700, 90), new Vector2(0, 30), ViewStyle.InkOnDark);
        ViewKit.Label(poster.Transform, "Slogan", TextId.SponsorSlogan, ViewStyle.BodySize, Anchor.Center, new Vector2(700, 50),
            new Vector2(0, -50), ViewStyle.InkOnDark);
        card.m_TextCountdown = ViewKit.ValueLabel(panel, "Countdown", string.Empty, ViewStyle.BodySize, Anchor.Bottom, new Vector2(740, 50),
            new Vector2(0, 120), ViewStyle.InkMuted);
        var close = ViewKit.Button(panel, "ButtonClose", TextId.Close, Anchor.Bottom, ViewStyle.SmallButtonSize, new Vector2(0, 36),
            card.OnBtnCloseClick);
        // Depends on ViewKit.Button naming its caption child "Text"; with another name the field
        // would silently stay null.
        card.m_TextClose = close.Transform.Find("Text")?.SceneObject.GetComponent<Text>();
        return root;
    }
}
