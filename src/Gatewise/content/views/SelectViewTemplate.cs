/*
 * Builds the level selection screen: a row of chapter hexagons and, over it, a shaded panel with
 * the level cards. Build walks the two tables, calls BuildChapter or BuildLevel for each entry and
 * adds the resulting items to the view's lists. Each item component gets its identity, its button
 * and its pictures here, and handles its own presses. The level panel is built after the chapters,
 * so that it lies above them.
 */
using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Content.Texts;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Frame.Types;
using Gatewise.Ui;
using Gatewise.Ui.Effects;

namespace Gatewise.Content.Views;

internal static class SelectViewTemplate
{
    /// <summary>Side of the level panel's square shade at its open size: more than the widest and tallest window shows.</summary>
    private const float LevelShadeSize = 20000f;

    /// <summary>Five chapters of 290 side by side fit the narrowest canvas (1600) with room at both ends.</summary>
    private const float ChapterSpacing = 312f;

    /// <summary>
    /// Entries run from left to right on screen. Build centres the row on the third entry, so a
    /// different number of chapters needs a new centre index there as well.
    /// </summary>
    private static readonly (ChapterIndex Chapter, TextId Title, TextId Info)[] s_chapters =
    [
        (ChapterIndex.One, TextId.Chapter1, TextId.Chapter1Info),
        (ChapterIndex.Two, TextId.Chapter2, TextId.Chapter2Info),
        (ChapterIndex.Three, TextId.Chapter3, TextId.Chapter3Info),
        (ChapterIndex.Four, TextId.Chapter4, TextId.Chapter4Info),
        (ChapterIndex.Five, TextId.Chapter5, TextId.Chapter5Info),
    ];

    /// <summary>
    /// The order here is the order of the cards in the row and in the view's list. The number on a
    /// card comes from the enum value instead, so moving an entry does not renumber it.
    /// </summary>
    private static readonly (GameLevel Level, TextId Title)[] s_levels =
    [
        (GameLevel.NotLevel, TextId.LevelNot), (GameLevel.AndLevel, TextId.LevelAnd), (GameLevel.OrLevel, TextId.LevelOr),
        (GameLevel.NAndLevel, TextId.LevelNAnd), (GameLevel.NOrLevel, TextId.LevelNOr), (GameLevel.XOrLevel, TextId.LevelXOr),
        (GameLevel.XNOrLevel, TextId.LevelXNOr), (GameLevel.BinaryLevel, TextId.LevelBinary), (GameLevel.BinaryLevel2, TextId.LevelBinary2),
        (GameLevel.HalfAdder, TextId.LevelHalfAdder), (GameLevel.FullAdder, TextId.LevelFullAdder), (GameLevel.Bit2Adder, TextId.LevelBit2Adder),
        (GameLevel.Bit4Adder, TextId.LevelBit4Adder), (GameLevel.Bit8Adder, TextId.LevelBit8Adder), (GameLevel.FreeLevel, TextId.LevelFree),
    ];

    [Template(UI_PrefabNames.m_SelectView)]
    private static SceneObject Build()
    {
        var root = ViewKit.Root(UI_PrefabNames.m_SelectView);
        var view = root.AddComponent<UI_SelectView>();
        var t = root.Transform;
        ViewKit.Fill(t, "Background").SceneObject.AddComponent<Image>().Color = ViewStyle.Slate;
        ViewKit.Label(t, "Title", TextId.SelectChapterTitle, ViewStyle.TitleSize, Anchor.Top, new Vector2(800, 80), new Vector2(0, -70), ViewStyle.InkOnDark);
        ViewKit.IconButton(t, "ButtonBack", IconNames.IconBack, Anchor.TopLeft, 84, new Vector2(48, -48), view.OnBtnBackClick,
            ViewStyle.SlateRaised, ViewStyle.InkOnDark);

        var chapters = ViewKit.Node(t, "ChapterNode", Anchor.Center, new Vector2(1700, 420), new Vector2(0, -20));
        view.m_TransformChapterNode = chapters.Transform;
        for (var i = 0; i < s_chapters.Length; i++)
        {
            // Index 2 is the middle of five, which gives the positions -624, -312, 0, 312 and 624.
            // With hexagons 290 wide the row reaches 769 to each side, 1538 in all, inside the
            // 1700 wide node.
            view.m_ChapterItems.Add(BuildChapter(chapters.Transform, s_chapters[i], new Vector2((i - 2) * ChapterSpacing, 0), view));
        }

        // The panel opens at four fifths of its size; its shade is large enough to cover the whole screen then, a
        // window of any shape included.
        var panel = ViewKit.Node(t, "LevelNode", Anchor.Center, new Vector2(LevelShadeSize) / UI_SelectView.LevelPanelScale, Vector2.Zero);
        // Dividing by the opening scale cancels it out: at four fifths the node is 25000 a side,
        // and shows as 20000 once scaled.
        view.m_TransformLevelNode = panel.Transform;
        // The shade is an image on the scaled node itself and the card is its child, so both grow
        // and shrink together.
        panel.SceneObject.AddComponent<Image>().Color = ViewStyle.Dim;
        var card = ViewKit.Card(panel.Transform, "Card", new Vector2(1700, 560));
        ViewKit.Label(card, "Title", TextId.SelectLevelTitle, ViewStyle.HeadingSize, Anchor.Top, new Vector2(600, 70), new Vector2(0, -36));
        ViewKit.Button(card, "ButtonBackToChapter", TextId.SelectBackToChapters, Anchor.Bottom, ViewStyle.ButtonSize, new Vector2(0, 40),
            view.OnBtnBackToChapterClick);
        var row = ViewKit.Node(card, "Levels", Anchor.Center, new Vector2(1600, 260), new Vector2(0, 10));
        // The layout group spaces the cards, which is why BuildLevel gives them a zero position.
        // Five cards of 280 with four gaps of 28 take 1512 of the row's 1600.
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 28;
        layout.CenterAlongAxis = true;
        layout.ControlCrossSize = false;
        foreach (var level in s_levels)
        {
            view.m_LevelItems.Add(BuildLevel(row.Transform, level));
        }

        return root;
    }

    /// <summary>
    /// Makes one chapter hexagon. The item component, the hexagon image and the button share one
    /// object, so the whole shape is the button; the flag, texts and lock are children laid over
    /// it.
    /// </summary>
    private static ChapterItem BuildChapter(
        Transform parent, (ChapterIndex Chapter, TextId Title, TextId Info) chapter, Vector2 position, UI_SelectView view)
    {
        var rect = ViewKit.Node(parent, "Chapter" + chapter.Chapter, Anchor.Center, new Vector2(290, 335), position);
        var item = rect.SceneObject.AddComponent<ChapterItem>();
        item.m_ChapterIndex = chapter.Chapter;
        var hex = rect.SceneObject.AddComponent<HexagonImage>();
        hex.Sprite = SpriteNames.Hexagon;
        hex.Color = ViewStyle.Card;
        var button = rect.SceneObject.AddComponent<Button>();
        button.DisabledTint = ViewStyle.LockedTint;
        // A click runs the selection first and the spring effect after it, in the order the
        // listeners are added. A refused press goes to the item's locked handler and does not
        // select the chapter.
        button.OnClick.AddListener(item.OnChapterItemSelect);
        button.OnRefused.AddListener(item.OnLockedPress);
        button.OnClick.AddListener(rect.SceneObject.AddComponent<SpringEffect>().PlayEffect);
        item.m_ButtonChapter = button;
        item.m_ImageFlag = ViewKit.Panel(rect.Transform, "Flag", Anchor.Center, new Vector2(72), new Vector2(0, 70),
            ViewStyle.Accent, IconNames.IconStar);
        // The star lies on top of the button. As a raycast target it could take presses meant for
        // the hexagon, and the same goes for the lock below.
        item.m_ImageFlag.RaycastTarget = false;
        item.m_TextTitle = ViewKit.Label(rect.Transform, "Title", chapter.Title, ViewStyle.HeadingSize, Anchor.Center,
            new Vector2(240, 50), new Vector2(0, -10));
        item.m_TextTitleInfo = ViewKit.Label(rect.Transform, "Info", chapter.Info, ViewStyle.SmallSize, Anchor.Center,
            new Vector2(240, 40), new Vector2(0, -60), ViewStyle.InkMuted);
        // The lock and the progress text sit at almost the same height, -115 and -112, so they
        // would overlap if both were shown with content. The item holds both and can choose
        // between them.
        item.m_ImageLock = ViewKit.Panel(rect.Transform, "Lock", Anchor.Center, new Vector2(56), new Vector2(0, -115),
            ViewStyle.InkMuted, IconNames.IconLock);
        item.m_ImageLock.RaycastTarget = false;
        item.m_TextProgress = ViewKit.ValueLabel(rect.Transform, "Progress", string.Empty, ViewStyle.SmallSize, Anchor.Center,
            new Vector2(240, 40), new Vector2(0, -112), ViewStyle.Ink);
        return item;
    }

    /// <summary>
    /// Makes one level card, with the item component and the button on the card's own image. It
    /// returns the item with its level and pictures set, ready for the view's list.
    /// </summary>
    private static LevelItem BuildLevel(Transform parent, (GameLevel Level, TextId Title) level)
    {
        var image = ViewKit.Panel(parent, "Level" + level.Level, Anchor.Center, new Vector2(280, 240), Vector2.Zero,
            ViewStyle.AccentSoft);
        var item = image.SceneObject.AddComponent<LevelItem>();
        item.m_GameLevel = level.Level;
        var button = image.SceneObject.AddComponent<Button>();
        button.DisabledTint = ViewStyle.LockedTint;
        button.OnClick.AddListener(item.OnLevelSelect);
        button.OnRefused.AddListener(item.OnLockedPress);
        item.m_ButtonLevelItem = button;
        // The free level shows an infinity sign; any other level shows its enum value, so a value
        // of 3 reads "3". The invariant culture keeps the digits the same whatever the system's
        // region settings.
        var number = level.Level == GameLevel.FreeLevel ? "∞" : ((int)level.Level).ToString(System.Globalization.CultureInfo.InvariantCulture);
        ViewKit.ValueLabel(image.Transform, "Number", number, 64, Anchor.Center, new Vector2(200, 90), new Vector2(0, 40), ViewStyle.AccentInk);
        item.m_TextTitle = ViewKit.Label(image.Transform, "Title", level.Title, ViewStyle.BodySize, Anchor.Center,
            new Vector2(260, 50), new Vector2(0, -40));
        // The play flag and the lock take the same place at the bottom of the card, so only one of
        // them can be read at a time.
        item.m_ImageFlag = ViewKit.Panel(image.Transform, "Flag", Anchor.Bottom, new Vector2(40), new Vector2(0, 16),
            ViewStyle.PassMark, IconNames.IconPlay);
        item.m_ImageFlag.RaycastTarget = false;
        item.m_ImageLock = ViewKit.Panel(image.Transform, "Lock", Anchor.Bottom, new Vector2(40), new Vector2(0, 16),
            ViewStyle.InkMuted, IconNames.IconLock);
        item.m_ImageLock.RaycastTarget = false;
        var passed = ViewKit.Panel(image.Transform, "Passed", Anchor.TopRight, new Vector2(48), new Vector2(-14, -14), ViewStyle.PassMark,
            SpriteNames.Circle);
        passed.RaycastTarget = false;
        // The tick is a child of the green circle, so showing or hiding the circle through
        // m_ImagePassed takes the tick with it.
        ViewKit.Panel(passed.Transform, "Tick", Anchor.Center, new Vector2(30), Vector2.Zero, Engine.Rendering.Color.White, IconNames.IconCheck)
            .RaycastTarget = false;
        item.m_ImagePassed = passed;
        return item;
    }
}
