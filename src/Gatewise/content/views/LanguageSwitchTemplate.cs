/*
 * Builds the two-button language switch on a pill-shaped track under a given parent. Build puts
 * the LanguageSwitch component on the track first, because the halves' click handlers are its
 * methods, then gives it its colours and the two face images that Half returns.
 */
using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

/// <summary>The 中文 / English switch: two halves of one pill, each naming its language in that language.</summary>
internal static class LanguageSwitchTemplate
{
    private static readonly Vector2 Size = new(300, 60);

    /// <summary>
    /// The onDark flag changes just the track's colour and the ink of the half that is off; the
    /// colours of the chosen half are the same on either background.
    /// </summary>
    public static LanguageSwitch Build(Transform parent, Vector2 anchor, Vector2 position, bool onDark)
    {
        var track = ViewKit.Panel(parent, "LanguageSwitch", anchor, Size, position, onDark ? ViewStyle.SlateRaised : ViewStyle.Neutral,
            SpriteNames.Pill);
        var view = track.SceneObject.AddComponent<LanguageSwitch>();
        view.m_OnColor = ViewStyle.Accent;
        view.m_OffColor = Color.Clear;
        view.m_OnInk = Color.White;
        view.m_OffInk = onDark ? ViewStyle.InkOnDarkMuted : ViewStyle.InkMuted;
        view.m_Chinese = Half(track.Transform, "ButtonChinese", TextId.LanguageChinese, -1, view.OnBtnChineseClick);
        view.m_English = Half(track.Transform, "ButtonEnglish", TextId.LanguageEnglish, 1, view.OnBtnEnglishClick);
        return view;
    }

    /// <summary>
    /// The side is -1 for left and 1 for right. Each half is 300 / 2 - 6 = 144 by 50 with its
    /// centre 73 from the middle, which leaves 2 units between the halves and 5 around them.
    /// </summary>
    private static Image Half(Transform track, string name, TextId label, int side, Action onClick)
    {
        var half = new Vector2((Size.X / 2) - 6, Size.Y - 10);
        var face = ViewKit.Panel(track, name, Anchor.Center, half, new Vector2(side * ((half.X / 2) + 1), 0), Color.Clear, SpriteNames.Pill);
        face.SceneObject.AddComponent<Button>().OnClick.AddListener(onClick);
        ViewKit.Label(face.Transform, "Text", label, ViewStyle.SmallSize, Anchor.Center, half, Vector2.Zero);
        return face;
    }
}
