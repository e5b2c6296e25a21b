using Gatewise.Frame.Types;

namespace Gatewise.Core.Gates;

/// <summary>
/// Half adder: A is the first input, B the last input after it; the first output is the carry
/// (A AND B), the last output after it the sum (A XOR B).
/// </summary>
public class HalfAdderGate : Gate
{
    /// <inheritdoc/>
    public override void Init()
    {
        base.Init();
        m_GateType = GateType.HalfAdder;
    }

    /// <inheritdoc/>
    public override bool RunLogic() => _RunOnce();

    /// <inheritdoc/>
    protected override bool _RunRoles()
    {
        var pins = GatePins.Of(m_NodePoints);
        if (pins.FirstIn is not { } a || pins.LastInAfterFirst is not { } b ||
            pins.FirstOut is not { } carry || pins.LastOutAfterFirst is not { } sum)
        {
            return false;
        }

        var va = GatePins.Fix(a);
        var vb = GatePins.Fix(b);
        carry.SetTheSureValue(va && vb);
        sum.SetTheSureValue(va != vb);
        return true;
    }
}
