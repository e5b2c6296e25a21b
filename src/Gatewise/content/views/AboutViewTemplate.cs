/*
 * Builds the about dialog on one card: name, tagline and version at the top, a row for each entry
 * of AboutTexts.Libraries, and a close button. The text is placed by fixed offsets from the card's
 * top while the button hangs from its bottom, so the height must grow with the list.
 */
using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

internal static class AboutViewTemplate
{
    private const float RowHeight = 40f;

    [Template(UI_PrefabNames.m_GameVersionViewName)]
    private static SceneObject Build()
    {
        // The 360 leaves 240 above the first row and 120 below the last for the button, so seven
        // libraries ask for 360 + 7 × 40 = 640.
        var libraries = AboutTexts.Libraries;
        // Opened from the settings, the card covers the settings card whole, so that none of it peeks out behind.
        var size = Vector2.Max(new Vector2(860, 360 + (libraries.Length * RowHeight)), SettingViewTemplate.CardSize);
        var root = ViewKit.Dialog<UI_GameVersionView>(UI_PrefabNames.m_GameVersionViewName, size, out var view, out var card);
        ViewKit.Label(card, "Title", TextId.GameName, ViewStyle.TitleSize, Anchor.Top, new Vector2(600, 64), new Vector2(0, -30));
        ViewKit.Label(card, "Tagline", TextId.StartSubtitle, ViewStyle.BodySize, Anchor.Top, new Vector2(600, 44), new Vector2(0, -92),
            ViewStyle.InkMuted);
        view.m_TextVersion = ViewKit.ValueLabel(card, "TextVersion", string.Empty, ViewStyle.SmallSize, Anchor.Top, new Vector2(600, 40),
            new Vector2(0, -136), ViewStyle.InkMuted);
        ViewKit.Label(card, "LibrariesTitle", TextId.AboutLibraries, ViewStyle.BodySize, Anchor.Top, new Vector2(760, 44),
            new Vector2(0, -190), ViewStyle.Ink, TextAlign.MiddleLeft);
        for (var i = 0; i < libraries.Length; i++)
        {
            var y = -240 - (i * RowHeight);
            // Centred at -100 and 560 wide, the name spans -380 to 180; the licence takes 180 to
            // 380, so the columns meet without overlapping and match the 760-wide heading.
            ViewKit.Label(card, "Library" + i, libraries[i].Library, ViewStyle.SmallSize, Anchor.Top, new Vector2(560, RowHeight),
                new Vector2(-100, y), ViewStyle.Ink, TextAlign.MiddleLeft);
            ViewKit.Label(card, "Licence" + i, libraries[i].Licence, ViewStyle.SmallSize, Anchor.Top, new Vector2(200, RowHeight),
                new Vector2(280, y), ViewStyle.InkMuted, TextAlign.MiddleRight);
        }

        ViewKit.Button(card, "ButtonClose", TextId.Close, Anchor.Bottom, ViewStyle.SmallButtonSize, new Vector2(0, 32), view.OnBtnCloseClick,
            primary: true);
        return root;
    }
}
