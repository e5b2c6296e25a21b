using System.Globalization;
using Gatewise.Engine;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;

namespace Gatewise.Content.Texts;

/// <summary>
/// The catalogue: the text of a name in the player's language, and the event that says the language changed.
/// A name missing from a table shows as the name itself, so the gap is visible on screen and in the tests.
/// </summary>
public static class Texts
{
    /// <summary>The player's language; the first language while no game runs (nothing to read it from).</summary>
    public static LanguageType Language => GameEngine.CurrentOrNull is null ? LanguageType.Chinese : GameConfig.Language.Value;

    /// <summary>Raised after the player chose another language; every text on screen follows it at once.</summary>
    public static event Action<LanguageType>? LanguageChanged
    {
        add => GameConfig.Language.Changed += value;
        remove => GameConfig.Language.Changed -= value;
    }

    /// <summary>The language's own table: the texts that read differently in each language.</summary>
    public static IReadOnlyDictionary<TextId, string> TableOf(LanguageType language) =>
        language == LanguageType.English ? EnglishTexts.Table : ChineseTexts.Table;

    /// <summary>The texts that read the same in every language (names, key names, licences).</summary>
    public static IReadOnlyDictionary<TextId, string> Neutral => NeutralTexts.Table;

    /// <summary>The text of <paramref name="id"/> in the player's language, its "{0}" places left unfilled.</summary>
    public static string Get(TextId id) => Get(id, Language);

    /// <summary>
    /// The text of <paramref name="id"/> in <paramref name="language"/>: the language's table first, then the
    /// texts every language shares; a name in neither comes back as the name itself.
    /// </summary>
    public static string Get(TextId id, LanguageType language) =>
        TableOf(language).TryGetValue(id, out var text) || Neutral.TryGetValue(id, out text) ? text : id.ToString();

    /// <summary>A text with its arguments put in; arguments that are texts themselves are looked up too.</summary>
    public static string Format(TextId id, params object[] args) => new TextRef(id, args).Resolve(Language);
}

/// <summary>A name in the catalogue with the arguments its text takes: what a label shows, in any language.</summary>
public readonly record struct TextRef(TextId Id, object[]? Args = null)
{
    /// <summary>Lets a bare name stand wherever a text is asked for, when the text takes no arguments.</summary>
    public static implicit operator TextRef(TextId id) => new(id);

    /// <summary>The text as the player reads it now, in the chosen language.</summary>
    public string Resolve() => Resolve(Texts.Language);

    /// <summary>
    /// The text in <paramref name="language"/> with its arguments put in: an argument that is a text itself is
    /// read in the same language, a number is written the same way in every language (a point before decimals).
    /// </summary>
    public string Resolve(LanguageType language)
    {
        var text = Texts.Get(Id, language);
        if (Args is not { Length: > 0 } args)
        {
            return text;
        }

        var values = new object[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            values[i] = args[i] switch
            {
                TextRef inner => inner.Resolve(language),
                TextId inner => Texts.Get(inner, language),
                IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
                var other => other,
            };
        }

        return string.Format(CultureInfo.InvariantCulture, text, values);
    }

    /// <summary>Two texts are the same when their names are and their arguments are equal one by one.</summary>
    public bool Equals(TextRef other) =>
        Id == other.Id && (Args ?? []).AsSpan().SequenceEqual(other.Args ?? []);

    /// <inheritdoc/>
    public override int GetHashCode() => Id.GetHashCode();
}
