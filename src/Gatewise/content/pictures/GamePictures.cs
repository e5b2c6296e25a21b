namespace Gatewise.Content.Pictures;

/// <summary>Every picture of the game by the sprite name an image gives it: the icons and the board's pictures.</summary>
public static class GamePictures
{
    /// <summary>The pictures by name, for a host to look an image's sprite up in.</summary>
    /// <remarks>
    /// A plain dictionary: a frozen one would load the immutable collections' assembly at every start (1 MiB of
    /// code pages at the peak) to look up a few dozen names.
    /// </remarks>
    public static readonly IReadOnlyDictionary<string, Picture> ALL =
        new Dictionary<string, Picture>(IconPictures.ALL.Concat(BoardPictures.ALL), StringComparer.Ordinal);

    /// <summary>The outline the game's own icon (the window's and the desktop entry's) is drawn from: the AND gate's body.</summary>
    public static readonly PicturePath APP_ICON = GatePictures.AND;

    /// <summary>Whether a sprite is the solid body of a gate or an adder, which a wire passing behind it would vanish under.</summary>
    public static bool IsBody(string sprite) => ALL.TryGetValue(sprite, out var picture) && picture.IsBody;
}
