/*
 * Builds the level help dialogs from one shared layout. A tagged method for each view passes its
 * component type and name to the generic Build, which finds the matching entry in
 * LevelHelpTexts.All and fills a card with that entry's title, picture, lesson and answer. The
 * answer panel starts inactive, below a row that holds the prompt and the button offering it. A
 * new help view needs a tagged method here, an entry in LevelHelpTexts.All under the same name,
 * and a component type that is or derives from UI_NotLevelHelpView.
 */
using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

/// <summary>The fifteen help views: one layout, each level's own lesson and answer.</summary>
internal static class HelpViewTemplates
{
    /// <summary>
    /// The name in the attribute and the name passed to Build are the same string, and Build also
    /// uses it as the key into LevelHelpTexts.All, so a rename has to reach all three places.
    /// </summary>
    [Template("UI_NotLevelHelpView")]
    private static SceneObject NotLevel() => Build<UI_NotLevelHelpView>("UI_NotLevelHelpView");

    [Template("UI_AndLevelHelpView")]
    private static SceneObject AndLevel() => Build<UI_AndLevelHelpView>("UI_AndLevelHelpView");

    [Template("UI_OrLevelHelpView")]
    private static SceneObject OrLevel() => Build<UI_OrLevelHelpView>("UI_OrLevelHelpView");

    [Template("UI_NAndLevelHelpView")]
    private static SceneObject NAndLevel() => Build<UI_NAndLevelHelpView>("UI_NAndLevelHelpView");

    [Template("UI_NOrLevelHelpView")]
    private static SceneObject NOrLevel() => Build<UI_NOrLevelHelpView>("UI_NOrLevelHelpView");

    [Template("UI_XOrLevelHelpView")]
    private static SceneObject XOrLevel() => Build<UI_XOrLevelHelpView>("UI_XOrLevelHelpView");

    [Template("UI_XNOrLevelHelpView")]
    private static SceneObject XNOrLevel() => Build<UI_XNOrLevelHelpView>("UI_XNOrLevelHelpView");

    [Template("UI_BinaryLevelHelpView")]
    private static SceneObject BinaryLevel() => Build<UI_BinaryLevelHelpView>("UI_BinaryLevelHelpView");

    [Template("UI_BinaryLevel2HelpView")]
    private static SceneObject BinaryLevel2() => Build<UI_BinaryLevel2HelpView>("UI_BinaryLevel2HelpView");

    [Template("UI_HalfAdderHelpView")]
    private static SceneObject HalfAdder() => Build<UI_HalfAdderHelpView>("UI_HalfAdderHelpView");

    [Template("UI_FullAdderHelpView")]
    private static SceneObject FullAdder() => Build<UI_FullAdderHelpView>("UI_FullAdderHelpView");

    [Template("UI_Bit2AdderHelpView")]
    private static SceneObject Bit2Adder() => Build<UI_Bit2AdderHelpView>("UI_Bit2AdderHelpView");

    [Template("UI_Bit4AdderHelpView")]
    private static SceneObject Bit4Adder() => Build<UI_Bit4AdderHelpView>("UI_Bit4AdderHelpView");

    [Template("UI_Bit8AdderHelpView")]
    private static SceneObject Bit8Adder() => Build<UI_Bit8AdderHelpView>("UI_Bit8AdderHelpView");

    /// <summary>
    /// The one view that passes offersAnswer as false, which gives it the 440 high card instead of
    /// the 720 high one.
    /// </summary>
    [Template("UI_FreeLevelHelpView")]
    private static SceneObject FreeLevel() => Build<UI_FreeLevelHelpView>("UI_FreeLevelHelpView", offersAnswer: false);

    /// <summary>A card without the answer's prompt and panel: the lesson and the button, with no gap left for them.</summary>
    private static readonly Vector2 LessonOnlyCard = new(1120, 440);

    private static SceneObject Build<T>(string name, bool offersAnswer = true) where T : UI_NotLevelHelpView, new()
    {
        // The match is exact and case-sensitive. Entry is a struct, so an unknown name yields an
        // entry of default values, not null, and nothing stops here.
        var texts = Array.Find(LevelHelpTexts.All, e => e.ViewName == name);
        var root = ViewKit.Dialog<T>(name, offersAnswer ? new Vector2(1120, 720) : LessonOnlyCard, out _, out var card,
            offersAnswer ? new Vector2(0, -110) : Vector2.Zero);
        ViewKit.Label(card, "Title", texts.Title, ViewStyle.TitleSize, Anchor.Top, new Vector2(1000, 70), new Vector2(0, -36));
        var picture = ViewKit.Panel(card, "Picture", Anchor.TopLeft, new Vector2(96, 72), new Vector2(48, -36), ViewStyle.Accent,
            texts.Picture);
        picture.RaycastTarget = false;
        // A box label wins over digits, and an entry with neither shows the bare picture. The
        // label is a text reference, while digits are a literal string and so go through
        // ValueLabel.
        if (texts.BoxLabel is { } boxLabel)
        {
            ViewKit.Label(picture.Transform, "Label", boxLabel, ViewStyle.SmallSize, Anchor.Center, new Vector2(90, 60), Vector2.Zero,
                Engine.Rendering.Color.White);
        }
        else if (texts.BoxDigits is { } digits)
        {
            ViewKit.ValueLabel(picture.Transform, "Label", digits, ViewStyle.SmallSize, Anchor.Center, new Vector2(90, 60), Vector2.Zero,
                Engine.Rendering.Color.White);
        }

        ViewKit.Label(card, "Lesson", texts.Lesson, ViewStyle.BodySize, Anchor.Top, new Vector2(1000, 180), new Vector2(0, -116),
            ViewStyle.Ink, TextAlign.UpperLeft);

        // The card is stacked by fixed offsets from its top: the lesson takes 116 to 296, this row
        // 300 to 380 and the answer 390 to 586. A taller block means moving those below it.
        var timeNode = ViewKit.Node(card, "timeNode", Anchor.Top, new Vector2(1000, 80), new Vector2(0, -300));
        ViewKit.Label(timeNode.Transform, "TextTime", TextId.HelpAnswerPrompt, ViewStyle.SmallSize, Anchor.Left,
            new Vector2(680, 60), Vector2.Zero, ViewStyle.InkMuted, TextAlign.MiddleLeft);
        ViewKit.Button(timeNode.Transform, "ButtonAnswer", TextId.HelpShowAnswer, Anchor.Right, ViewStyle.ButtonSize, Vector2.Zero, null, primary: true);

        // The answer stands clear of the button below it.
        var answer = ViewKit.Panel(card, "Answer", Anchor.Top, new Vector2(1000, 196), new Vector2(0, -390), ViewStyle.AccentSoft);
        answer.RaycastTarget = false;
        ViewKit.Label(answer.Transform, "Text", texts.Answer, ViewStyle.BodySize, Anchor.Center, new Vector2(940, 180), Vector2.Zero,
            ViewStyle.Ink, TextAlign.MiddleLeft);
        // Deactivated only once its text is in place, so revealing the answer takes no more than
        // activating this object.
        answer.SceneObject.SetActive(false);

        ViewKit.Button(card, "BackButton", TextId.HelpStartBuilding, Anchor.Bottom, ViewStyle.ButtonSize, new Vector2(0, 32), null);
        return root;
    }
}
