namespace Gatewise.Content.Texts;

/// <summary>
/// The texts that read the same in every language: names (the game's, each language's own, the libraries'),
/// licences, key names and the letters on the adders' pins. Each language's table leaves them out.
/// </summary>
internal static class NeutralTexts
{
    public static readonly IReadOnlyDictionary<TextId, string> Table = new Dictionary<TextId, string>
    {
        [TextId.GameName] = "Gatewise",
        [TextId.LanguageChinese] = "中文",
        [TextId.LanguageEnglish] = "English",
        [TextId.PinA] = "A",
        [TextId.PinB] = "B",
        [TextId.PinCarryIn] = "Ci",
        [TextId.PinCarryOut] = "C",
        [TextId.PinSum] = "S",
        [TextId.ShortcutSelectAll] = "Ctrl+A",
        [TextId.ShortcutUndo] = "Ctrl+Z",
        [TextId.ShortcutRedo] = "Ctrl+Shift+Z / Ctrl+Y",
        [TextId.ShortcutCopy] = "Ctrl+C",
        [TextId.ShortcutPaste] = "Ctrl+V",
        [TextId.ShortcutPause] = "P",
        [TextId.ShortcutScale] = "Ctrl + / − / 0",
        [TextId.ShortcutFullScreen] = "F11",
        [TextId.ShortcutSheetKey] = "F1",
        [TextId.ShortcutEscape] = "Esc",
        [TextId.ShortcutCut] = "Ctrl+X",
        [TextId.ShortcutDuplicate] = "Ctrl+D",
        [TextId.AboutDotNet] = ".NET 10",
        [TextId.AboutMonoGame] = "MonoGame.Framework.DesktopGL 3.8.6",
        [TextId.AboutFontStashSharp] = "FontStashSharp.MonoGame 1.3.9",
        [TextId.AboutSqlitePcl] = "SQLitePCLRaw 2.1.13",
        [TextId.AboutSqlite] = "SQLite 3.53.3",
        [TextId.LicenceMit] = "MIT",
        [TextId.LicenceMsPl] = "Ms-PL",
        [TextId.LicenceZlib] = "zlib",
        [TextId.LicenceLgpl] = "LGPL-2.0+",
        [TextId.LicenceApache] = "Apache-2.0",
    };
}
