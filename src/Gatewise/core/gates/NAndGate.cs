using Gatewise.Frame.Types;

namespace Gatewise.Core.Gates;

/// <summary>NAND: the output is 0 only when both inputs are 1.</summary>
public class NAndGate : TwoInputGate
{
    /// <inheritdoc/>
    public override void Init()
    {
        base.Init();
        m_GateType = GateType.NAndGate;
    }

    private protected override bool _Compute(bool a, bool b) => !(a && b);
}
