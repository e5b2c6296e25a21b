using System.Globalization;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Levels;
using Gatewise.Levels.Adders;

namespace Gatewise.Hosting;

/// <summary>How a check shows a level's rows and lamps: bits as "0"/"1", an unsure lamp as "?", sums as numbers.</summary>
internal static class CheckTexts
{
    /// <summary>A row's case: "01 -> 0" for switches and lamps, "1 + 255 = 256" for numbers.</summary>
    public static string Case(ContitionOne _row)
    {
        var inputs = _row.m_InputList is { } bits ? _Bits(bits) : string.Join(" + ", _row.m_InputListValue ?? new List<int>());
        var outputs = _row.m_OutputList is { } lamps ? _Bits(lamps) : string.Join(" ", _row.m_OutputListValue ?? new List<int>());
        return inputs + (_row.m_InputList is null ? " = " : " -> ") + outputs;
    }

    /// <summary>What the circuit gave: the adder's sum, or the lamps; none on a board without lamps.</summary>
    public static string? Actual(Level _level)
    {
        if (_level is AdderLevelBase adder && adder.m_OutputIntValue is { } result)
        {
            return result.m_IntValue.ToString(CultureInfo.InvariantCulture);
        }

        var lamps = _level.m_CurrentOutputController?.m_NodePoints;
        return lamps is null ? null : Lamps(lamps);
    }

    /// <summary>What each lamp bank on the board shows.</summary>
    public static List<string> OutputBanks(Level _level) =>
        _level.GetAllController().OfType<OutputController>().Select(b => Lamps(b.m_NodePoints)).ToList();

    /// <summary>Every gate and bank of the board has finished its run.</summary>
    public static bool Settled(Level _level) =>
        _level.GetAllGate().TrueForAll(g => g.m_RunLogicFinish) && _level.GetAllController().TrueForAll(c => c.m_RunLogicFinish);

    private static string Lamps(List<NodePoint> _pins) =>
        string.Concat(_pins.Select(p => p.m_MakeSureTheValue ? (p.m_NodeValue ? '1' : '0') : '?'));

    private static string _Bits(List<bool> _bits) => string.Concat(_bits.Select(b => b ? '1' : '0'));
}
