namespace Gatewise.Frame.Types;

/// <summary>
/// The levels. A level's number is its value; the enumerator names double as help-view names and archive keys.
/// </summary>
public enum GameLevel
{
    None = 0,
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
    FreeLevel = 1000,
}
