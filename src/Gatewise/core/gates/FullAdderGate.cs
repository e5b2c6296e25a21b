using Gatewise.Frame.Types;

namespace Gatewise.Core.Gates;

/// <summary>
/// Full adder: A is the first input, B the second, C (carry in) the last input after B; the first output
/// is the carry out (at least two inputs true), the last output after it the sum (A XOR B XOR C).
/// </summary>
public class FullAdderGate : Gate
{
    /// <inheritdoc/>
    public override void Init()
    {
        base.Init();
        m_GateType = GateType.FullAdder;
    }

    /// <inheritdoc/>
    public override bool RunLogic() => _RunOnce();

    /// <inheritdoc/>
    protected override bool _RunRoles()
    {
        var pins = GatePins.Of(m_NodePoints);
        if (pins.FirstIn is not { } a || pins.SecondIn is not { } b || pins.LastInAfterSecond is not { } c ||
            pins.FirstOut is not { } carry || pins.LastOutAfterFirst is not { } sum)
        {
            return false;
        }

        var va = GatePins.Fix(a);
        var vb = GatePins.Fix(b);
        var vc = GatePins.Fix(c);
        carry.SetTheSureValue((va && vb) || (va && vc) || (vb && vc));
        sum.SetTheSureValue(va ^ vb ^ vc);
        return true;
    }
}
