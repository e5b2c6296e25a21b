/*
 * Joins the checks of ShownTexts, TextFit and TextCatalogueTests into one sequence of messages,
 * empty when the screen is right.
 */
using Gatewise.Content.Texts;
using Gatewise.Frame.Types;

namespace Gatewise.Tests.Content;

/// <summary>What is wrong with the texts on screen now: words outside the catalogue, overflow, Chinese in English.</summary>
internal static class TextFaults
{
    public static IEnumerable<string> Now(LanguageType language)
    {
        // A screen without words is itself a fault, or an empty one would pass. This count runs at
        // once but the other checks run when the result is read, so read it before the screen
        // changes.
        var shown = ShownTexts.All().Count(t => ShownTexts.HasWords(t.Content));
        return ShownTexts.OutsideTheCatalogue().Select(f => "not from the catalogue: " + f)
            .Concat(TextFit.Overflowing().Select(f => "overflows: " + f))
            .Concat(language == LanguageType.English ? ChineseShown().Select(f => "Chinese in English: " + f) : [])
            .Concat(shown == 0 ? ["no text shown"] : []);
    }

    private static IEnumerable<string> ChineseShown() =>
        ShownTexts.All().Where(t => TextCatalogueTests.HasChinese(t.Content) && t.Content != Texts.Get(TextId.LanguageChinese))
            .Select(t => $"{ShownTexts.PathOf(t)}: \"{t.Content}\"");
}
