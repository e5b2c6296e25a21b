namespace Gatewise.Content.Views;

/// <summary>What the about card says: the game, and the libraries it is built on with their licences.</summary>
internal static class AboutTexts
{
    public const string Name = "Gatewise";
    public const string Tagline = "逻辑电路解谜";

    /// <summary>Each library the game ships or runs on, and the licence it comes under.</summary>
    public static readonly (string Library, string Licence)[] Libraries =
    [
        (".NET 10", "MIT"),
        ("MonoGame.Framework.DesktopGL 3.8.6", "Ms-PL"),
        ("SDL2（随 MonoGame 提供）", "zlib"),
        ("OpenAL Soft（随 MonoGame 提供）", "LGPL-2.0+"),
        ("FontStashSharp.MonoGame 1.3.9", "Zlib"),
        ("Microsoft.Data.Sqlite 10.0", "MIT"),
        ("SQLitePCLRaw 2.1", "Apache-2.0"),
        ("SQLite", "公有领域"),
    ];
}
