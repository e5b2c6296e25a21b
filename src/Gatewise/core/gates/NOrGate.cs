using Gatewise.Frame.Types;

namespace Gatewise.Core.Gates;

/// <summary>NOR: the output is 1 only when both inputs are 0.</summary>
public class NOrGate : TwoInputGate
{
    /// <inheritdoc/>
    public override void Init()
    {
        base.Init();
        m_GateType = GateType.NOrGate;
    }

    private protected override bool _Compute(bool a, bool b) => !(a || b);
}
