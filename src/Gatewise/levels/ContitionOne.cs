namespace Gatewise.Levels;

/// <summary>
/// One test row of a level: the switch values and lamp values (as bits or as numbers) and whether the row has
/// passed since the marks were last cleared.
/// </summary>
public sealed class ContitionOne
{
    /// <summary>The row has passed in a run since the marks were last reset.</summary>
    public bool m_RunFinishRight;

    /// <summary>The inputs are what the player has to find: the list hides them until the row has passed.</summary>
    public bool m_CheckInput;

    /// <summary>
    /// The switch values of the row, one per switch, first switch first; null on the adder levels, whose inputs are
    /// numbers.
    /// </summary>
    public List<bool>? m_InputList;

    /// <summary>
    /// The lamp values the row asks for, one per lamp, first lamp first; null where the result is a number.
    /// </summary>
    public List<bool>? m_OutputList;

    /// <summary>
    /// The row's result as decimal numbers, for the binary and adder levels whose result is a number; null on the gate
    /// levels.
    /// </summary>
    public List<int>? m_OutputListValue;

    /// <summary>
    /// The row's inputs as decimal numbers (the two addends of the multi-bit adder levels); null elsewhere.
    /// </summary>
    public List<int>? m_InputListValue;

    internal ContitionOne(
        List<bool>? _InputList,
        List<bool>? _OutputList,
        List<int>? _OutputListValue,
        List<int>? _InputListValue,
        bool _CheckInput)
    {
        m_InputList = _InputList;
        m_OutputList = _OutputList;
        m_OutputListValue = _OutputListValue;
        m_InputListValue = _InputListValue;
        m_CheckInput = _CheckInput;
    }

    /// <summary>A row of bits written first pin first, such as "01" → "1".</summary>
    public static ContitionOne Bits(string _inputs, string _outputs) =>
        new(ParseBits(_inputs), ParseBits(_outputs), null, null, false);

    /// <summary>A row whose two addends and sum are numbers.</summary>
    public static ContitionOne Addends(int _first, int _second, int _sum) =>
        new(null, null, new List<int> { _sum }, new List<int> { _first, _second }, false);

    /// <summary>"101" → true, false, true.</summary>
    public static List<bool> ParseBits(string _bits)
    {
        var list = new List<bool>(_bits.Length);
        foreach (var c in _bits)
        {
            list.Add(c == '1');
        }

        return list;
    }
}
