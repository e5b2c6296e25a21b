using Gatewise.Content.Texts;
using Gatewise.Frame.Types;

namespace Gatewise.Check;

/// <summary>
/// The checker's language: English unless "--lang zh" asks for Chinese. A tool's output is read by people
/// and scripts alike, so it speaks the language most of its readers share unless told otherwise.
/// </summary>
public static class CheckLanguage
{
    /// <summary>The option that names the language of the messages.</summary>
    public const string OPTION = "--lang";

    /// <summary>Takes "--lang CODE" out of the arguments; false (and the code) when the code names no language.</summary>
    public static bool TryTake(ref string[] _args, out LanguageType _language, out string _unknown)
    {
        _language = LanguageType.English;
        _unknown = string.Empty;
        var at = Array.IndexOf(_args, OPTION);
        if (at < 0)
        {
            return true;
        }

        var code = at + 1 < _args.Length ? _args[at + 1] : string.Empty;
        _args = _args.Take(at).Concat(_args.Skip(at + 2)).ToArray();
        switch (code.ToLowerInvariant())
        {
            case "en":
                return true;
            case "zh":
                _language = LanguageType.Chinese;
                return true;
            default:
                _unknown = code;
                return false;
        }
    }

    /// <summary>A message of the catalogue in the language, with its values filled in.</summary>
    public static string Say(LanguageType _language, TextId _id, params object[] _args) => new TextRef(_id, _args).Resolve(_language);
}
