namespace Gatewise.Editing;

/// <summary>
/// How much a design text may hold. The largest level, the 8-bit adder, needs under a hundred elements and a few
/// hundred wires; the limits leave room for far bigger free designs while keeping a read of a text at the
/// limits well under a frame budget, so a pasted or damaged text can never stall the game.
/// </summary>
public static class ArchiveLimits
{
    /// <summary>Characters of one design text (1 MiB); a text at the element and wire limits is about a tenth of it.</summary>
    public const int MAX_TEXT_LENGTH = 1 << 20;

    /// <summary>Gates, banks and number elements of one design.</summary>
    public const int MAX_ELEMENTS = 1000;

    /// <summary>Wires of one design.</summary>
    public const int MAX_WIRES = 3000;

    /// <summary>Far more pins than any board holds; a count beyond it would only stall the game building them.</summary>
    public const int MAX_BANK_PINS = 256;

    /// <summary>
    /// Board coordinates, in world units, either way from the centre: the camera shows at most 27 units across,
    /// so anything beyond this is lost from sight and only a damaged text puts it there.
    /// </summary>
    public const double MAX_COORDINATE = 10000;

    /// <summary>Characters of a bad piece that a message quotes.</summary>
    public const int QUOTED_CHARACTERS = 80;

    /// <summary>Characters of a design text that the log repeats when the player saves or reads one.</summary>
    public const int LOGGED_CHARACTERS = 4000;
}
