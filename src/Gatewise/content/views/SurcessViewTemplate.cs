/*
 * Builds the success dialog and, above it, the panel that announces an unlocked gate. Build fills
 * the result card with a star, the time and three buttons, then calls BuildUnlockPanel, whose
 * component the success view keeps in a field. That panel has its own backdrop and card, with one
 * hidden picture per gate made by Picture.
 */
using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Content.Texts;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

internal static class SurcessViewTemplate
{
    [Template(UI_PrefabNames.m_SurcessView)]
    private static SceneObject Build()
    {
        var root = ViewKit.Dialog<UI_SurcessView>(UI_PrefabNames.m_SurcessView, new Vector2(760, 520), out var view, out var card);
        ViewKit.Panel(card, "Star", Anchor.Top, new Vector2(110), new Vector2(0, -40), ViewStyle.Accent, IconNames.IconStar)
            .RaycastTarget = false;
        ViewKit.Label(card, "Title", TextId.SuccessTitle, ViewStyle.TitleSize, Anchor.Top, new Vector2(600, 70), new Vector2(0, -164));
        // The time starts as a catalogue text with 0 as its argument, so the line has a complete
        // wording before the view sets a real time.
        view.m_TextTimeCount = ViewKit.Label(card, "TextTimeCount", new TextRef(TextId.SuccessTime, [0]), ViewStyle.HeadingSize, Anchor.Center,
            new Vector2(600, 60), new Vector2(0, -20), ViewStyle.InkMuted);
        // Three buttons 200 wide at -230, 0 and 230 leave gaps of 30 and reach 330 to each side,
        // inside the card's half width of 380.
        ViewKit.Button(card, "ButtonBack", TextId.SuccessBack, Anchor.Bottom, new Vector2(200, 76), new Vector2(-230, 48), view.OnBtnBackClick);
        ViewKit.Button(card, "ButtonAgain", TextId.SuccessAgain, Anchor.Bottom, new Vector2(200, 76), new Vector2(0, 48), view.OnBtnAgainClick);
        ViewKit.Button(card, "ButtonNext", TextId.SuccessNext, Anchor.Bottom, new Vector2(200, 76), new Vector2(230, 48), view.OnBtnNextClick, primary: true);
        // Built last and under the root, not the card, so that it covers the whole result dialog.
        view.m_UnLockGateView = BuildUnlockPanel(root.Transform);
        return root;
    }

    private static UnLockGateView BuildUnlockPanel(Transform parent)
    {
        var panel = ViewKit.Fill(parent, "UnLockGateView");
        var unlock = panel.SceneObject.AddComponent<UnLockGateView>();
        // The backdrop must come before the card, or it would lie over the card and take its
        // presses.
        ViewKit.Backdrop(panel.Transform);
        var card = ViewKit.Card(panel.Transform, "Content", new Vector2(620, 540));
        ViewKit.Label(card, "Title", TextId.UnlockTitle, ViewStyle.HeadingSize, Anchor.Top, new Vector2(560, 60), new Vector2(0, -34));
        // The six pictures share one place and start hidden. Code that shows one has to keep the
        // others hidden, or they would be drawn on top of each other.
        unlock.m_NAndGate = Picture(card, "NAndGate", BoardPictureNames.GateNAnd);
        unlock.m_NOrGate = Picture(card, "NOrGate", BoardPictureNames.GateNOr);
        unlock.m_XOrGate = Picture(card, "XOrGate", BoardPictureNames.GateXOr);
        unlock.m_XNOrGate = Picture(card, "XNOrGate", BoardPictureNames.GateXNOr);
        // Both adders use the same box sprite, so the short name on the box is what tells them
        // apart.
        unlock.m_HalfAdder = Picture(card, "HalfAdder", BoardPictureNames.AdderBox, TextId.HalfAdderShort);
        unlock.m_FullAdder = Picture(card, "FullAdder", BoardPictureNames.AdderBox, TextId.FullAdderShort);
        unlock.m_TextGateName = ViewKit.ValueLabel(card, "TextGateName", string.Empty, ViewStyle.HeadingSize, Anchor.Center,
            new Vector2(500, 60), new Vector2(0, -110), ViewStyle.Accent);
        ViewKit.Button(card, "ButtonClose", TextId.UnlockClose, Anchor.Bottom, ViewStyle.ButtonSize, new Vector2(0, 36), unlock.OnBtnCloseClick,
            primary: true);
        return unlock;
    }

    /// <summary>A gate's picture in the accent colour; an adder's box carries its short name.</summary>
    private static SceneObject Picture(Transform card, string name, string sprite, TextId? boxLabel = null)
    {
        var image = ViewKit.Panel(card, name, Anchor.Center, new Vector2(260, 180), new Vector2(0, 50), ViewStyle.Accent, sprite);
        image.RaycastTarget = false;
        // Gates leave the label out because each has a sprite of its own.
        if (boxLabel is not null)
        {
            ViewKit.Label(image.Transform, "Label", boxLabel.Value, ViewStyle.TitleSize, Anchor.Center, new Vector2(240, 80), Vector2.Zero,
                Engine.Rendering.Color.White);
        }

        // Hides the picture until its gate is announced. The object is returned instead of the
        // image, so switching it on brings the label along.
        image.SceneObject.SetActive(false);
        return image.SceneObject;
    }
}
