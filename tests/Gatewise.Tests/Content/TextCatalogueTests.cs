/*
 * Checks the catalogue's tables directly, without starting a game. A text comes from its
 * language's own table or from a neutral one shared by all languages; the tests keep the two
 * apart, compare placeholders between languages and pin given Chinese wordings. The two generated
 * patterns at the end do the scanning, and TextFaults uses HasChinese as well, on the labels on
 * screen.
 */
using System.Text.RegularExpressions;
using Gatewise.Content.Texts;
using Gatewise.Frame.Types;

namespace Gatewise.Tests.Content;

public sealed partial class TextCatalogueTests
{
    public static TheoryData<LanguageType> Languages() => new(Enum.GetValues<LanguageType>());

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_name_has_a_text_in_every_language_with_the_same_arguments(LanguageType language)
    {
        var table = Texts.TableOf(language);
        // A name is missing only when neither this language's table nor the neutral one has it.
        var missing = Enum.GetValues<TextId>().Where(id => !table.ContainsKey(id) && !Texts.Neutral.ContainsKey(id));
        Assert.Empty(missing);
        var blank = Enum.GetValues<TextId>().Where(id => string.IsNullOrWhiteSpace(Texts.Get(id, language)));
        Assert.Empty(blank);

        // A name is either the same in every language or in each language's table, never both.
        Assert.Empty(table.Keys.Intersect(Texts.Neutral.Keys));
        // Chinese is the yardstick, so a placeholder dropped or added in another language shows up
        // here; for Chinese itself the comparison holds trivially.
        var argumentsDiffer = Enum.GetValues<TextId>()
            .Where(id => Arguments(Texts.Get(id, language)) != Arguments(Texts.Get(id, LanguageType.Chinese)));
        Assert.Empty(argumentsDiffer);
    }

    [Fact]
    public void English_holds_no_Chinese_character_but_the_name_of_Chinese_itself()
    {
        // The neutral texts are checked too, since English shows them as they are.
        var chinese = EnglishTable().Concat(Texts.Neutral).Where(e => e.Key != TextId.LanguageChinese && HasChinese(e.Value)).Select(e => e.Key);
        Assert.Empty(chinese);
    }

    [Theory]
    [InlineData(TextId.GateNot, "非门")]
    [InlineData(TextId.GateHalfAdder, "半加器")]
    [InlineData(TextId.GateFullAdder, "全加器")]
    [InlineData(TextId.GateXNOr, "同或门")]
    [InlineData(TextId.TipBuildError, "搭建错误,检测线路...")]
    [InlineData(TextId.TipLogicError, "逻辑错误,检测线路...")]
    [InlineData(TextId.TipSaveEmpty, "请存储有效数据！")]
    [InlineData(TextId.TipSaved, "保存成功，下次进入此关卡可以直接读取！")]
    [InlineData(TextId.TipNoSavedCircuit, "无效的存档数据！")]
    [InlineData(TextId.TipCircuitRead, "读档成功！")]
    [InlineData(TextId.ConfirmExitLevel, "是否确定退出？")]
    [InlineData(TextId.ConfirmClearAll, "是否清除所有逻辑门？")]
    [InlineData(TextId.MessageTitle, "提示")]
    [InlineData(TextId.MessageOk, "确定")]
    [InlineData(TextId.MessageCancel, "取消")]
    [InlineData(TextId.CaptionFirstAddend, "加数一")]
    [InlineData(TextId.CaptionSecondAddend, "加数二")]
    [InlineData(TextId.CaptionResult, "结果")]
    [InlineData(TextId.CaptionNumber, "数字")]
    [InlineData(TextId.SuccessTime, "耗时{0}秒")]
    public void The_Chinese_texts_the_game_was_given_stand_letter_for_letter(TextId id, string given)
    {
        Assert.Equal(given, Texts.Get(id, LanguageType.Chinese));
    }

    [Theory]
    [InlineData(LanguageType.Chinese, "耗时42秒")]
    [InlineData(LanguageType.English, "Time: 42 s")]
    public void A_text_with_arguments_puts_them_in_and_looks_up_arguments_that_are_texts(LanguageType language, string expected)
    {
        Assert.Equal(expected, new TextRef(TextId.SuccessTime, [42]).Resolve(language));
        // An argument that is itself a TextRef must come out as its text in the same language,
        // here the AND gate's name inside the time message.
        var nested = new TextRef(TextId.SuccessTime, [new TextRef(TextId.GateAnd)]).Resolve(language);
        Assert.Contains(Texts.Get(TextId.GateAnd, language), nested, StringComparison.Ordinal);
    }

    private static IReadOnlyDictionary<TextId, string> EnglishTable() => Texts.TableOf(LanguageType.English);

    internal static bool HasChinese(string text) => ChineseCharacter().IsMatch(text);

    /// <summary>
    /// Reduces a text to its sorted, distinct placeholder numbers, so word order and repeats do not
    /// matter: "{1} of {0}, {0}" gives "0,1".
    /// </summary>
    private static string Arguments(string text) =>
        string.Join(",", Placeholder().Matches(text).Select(m => m.Groups[1].Value).Distinct().Order());

    /// <summary>
    /// Besides ideographs the ranges take in Chinese punctuation and full-width forms, so a stray
    /// "，" in an English text counts too.
    /// </summary>
    [GeneratedRegex(@"[\u3000-\u303F\u3400-\u9FFF\uFF00-\uFFEF]")]
    private static partial Regex ChineseCharacter();

    /// <summary>
    /// Captures the number alone, with or without alignment or format: {0}, {0,5} and {0:00} all
    /// give 0.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)[,:}]")]
    private static partial Regex Placeholder();
}
