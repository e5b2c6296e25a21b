/*
 * Holds the table that gives each level's help view its title, picture, lesson, answer and
 * optional caption. HelpViewTemplates searches it by view name while building a dialog, so the
 * table carries data only and the layout stays there. Texts are named by TextId instead of being
 * written out, apart from the binary digits, which are plain strings.
 */
using Gatewise.Content.Pictures;
using Gatewise.Content.Texts;

namespace Gatewise.Content.Views;

/// <summary>What each level's help view explains, and the answer it reveals.</summary>
internal static class LevelHelpTexts
{
    /// <summary>
    /// One level's help; a box picture carries a short label (an adder's name) or a binary number (a row of switches).
    /// </summary>
    internal readonly record struct Entry(string ViewName, TextId Title, string Picture, TextId Lesson, TextId Answer,
        TextRef? BoxLabel = null, string? BoxDigits = null);

    /// <summary>
    /// Searched from the top for the first entry whose ViewName matches, so names must be unique,
    /// and the order has no other effect on the search. The adders pass their caption by position
    /// as BoxLabel. The two binary levels have to name BoxDigits, because it comes after BoxLabel,
    /// which they leave null. The gates and the free level set neither, so their picture stands
    /// alone.
    /// </summary>
    internal static readonly Entry[] All =
    [
        new("UI_NotLevelHelpView", TextId.HelpNotTitle, BoardPictureNames.GateNot, TextId.HelpNotLesson, TextId.HelpNotAnswer),
        new("UI_AndLevelHelpView", TextId.HelpAndTitle, BoardPictureNames.GateAnd, TextId.HelpAndLesson, TextId.HelpAndAnswer),
        new("UI_OrLevelHelpView", TextId.HelpOrTitle, BoardPictureNames.GateOr, TextId.HelpOrLesson, TextId.HelpOrAnswer),
        new("UI_NAndLevelHelpView", TextId.HelpNAndTitle, BoardPictureNames.GateNAnd, TextId.HelpNAndLesson, TextId.HelpNAndAnswer),
        new("UI_NOrLevelHelpView", TextId.HelpNOrTitle, BoardPictureNames.GateNOr, TextId.HelpNOrLesson, TextId.HelpNOrAnswer),
        new("UI_XOrLevelHelpView", TextId.HelpXOrTitle, BoardPictureNames.GateXOr, TextId.HelpXOrLesson, TextId.HelpXOrAnswer),
        new("UI_XNOrLevelHelpView", TextId.HelpXNOrTitle, BoardPictureNames.GateXNOr, TextId.HelpXNOrLesson, TextId.HelpXNOrAnswer),
        new("UI_BinaryLevelHelpView", TextId.HelpBinaryTitle, BoardPictureNames.Switch, TextId.HelpBinaryLesson, TextId.HelpBinaryAnswer,
            BoxDigits: "101"),
        new("UI_BinaryLevel2HelpView", TextId.HelpBinary2Title, BoardPictureNames.Switch, TextId.HelpBinary2Lesson,
            TextId.HelpBinary2Answer, BoxDigits: "1010"),
        new("UI_HalfAdderHelpView", TextId.HelpHalfAdderTitle, BoardPictureNames.AdderBox, TextId.HelpHalfAdderLesson,
            TextId.HelpHalfAdderAnswer, TextId.HalfAdderShort),
        new("UI_FullAdderHelpView", TextId.HelpFullAdderTitle, BoardPictureNames.AdderBox, TextId.HelpFullAdderLesson,
            TextId.HelpFullAdderAnswer, TextId.FullAdderShort),
        new("UI_Bit2AdderHelpView", TextId.HelpBit2AdderTitle, BoardPictureNames.AdderBox, TextId.HelpBit2AdderLesson,
            TextId.HelpBit2AdderAnswer, TextId.HelpBit2AdderBox),
        new("UI_Bit4AdderHelpView", TextId.HelpBit4AdderTitle, BoardPictureNames.AdderBox, TextId.HelpBit4AdderLesson,
            TextId.HelpBit4AdderAnswer, TextId.HelpBit4AdderBox),
        new("UI_Bit8AdderHelpView", TextId.HelpBit8AdderTitle, BoardPictureNames.AdderBox, TextId.HelpBit8AdderLesson,
            TextId.HelpBit8AdderAnswer, TextId.HelpBit8AdderBox),
        new("UI_FreeLevelHelpView", TextId.HelpFreeTitle, IconNames.IconStar, TextId.HelpFreeLesson, TextId.HelpFreeAnswer),
    ];
}
