using Gatewise.Content.Texts;

namespace Gatewise.Content.Views;

/// <summary>The libraries the about card lists, each with the licence it comes under.</summary>
internal static class AboutTexts
{
    /// <summary>Each library the game ships or runs on, and its licence.</summary>
    public static readonly (TextId Library, TextId Licence)[] Libraries =
    [
        (TextId.AboutDotNet, TextId.LicenceMit),
        (TextId.AboutMonoGame, TextId.LicenceMsPl),
        (TextId.AboutSdl, TextId.LicenceZlib),
        (TextId.AboutOpenAl, TextId.LicenceLgpl),
        (TextId.AboutFontStashSharp, TextId.LicenceZlib),
        (TextId.AboutSqlitePcl, TextId.LicenceApache),
        (TextId.AboutSqlite, TextId.LicencePublicDomain),
    ];
}
