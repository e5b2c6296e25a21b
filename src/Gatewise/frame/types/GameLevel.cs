namespace Gatewise.Frame.Types;

/// <summary>
/// The levels. A level's number is its value; the enumerator names double as help-view names and archive keys.
/// </summary>
public enum GameLevel
{
    /// <summary>No level: the answer of a look-up that finds none (no next level, no such name); it has no help view.</summary>
    None = 0,

    // The fourteen levels in playing order, named by what each teaches; the number is the level's place.
#pragma warning disable CS1591
    NotLevel = 1,
    AndLevel = 2,
    OrLevel = 3,
    NAndLevel = 4,
    NOrLevel = 5,
    XOrLevel = 6,
    XNOrLevel = 7,
    BinaryLevel = 8,
    BinaryLevel2 = 9,
    HalfAdder = 10,
    FullAdder = 11,
    Bit2Adder = 12,
    Bit4Adder = 13,
    Bit8Adder = 14,
#pragma warning restore CS1591

    /// <summary>
    /// The free-design sandbox, reached from the start screen. Its number is above every progress level, so the fifth
    /// chapter that it unlocks stays locked.
    /// </summary>
    FreeLevel = 1000,
}
