using Gatewise.Frame.Types;

namespace Gatewise.Core.Gates;

/// <summary>XNOR: the output is 1 when both inputs are the same.</summary>
public class XNOrGate : TwoInputGate
{
    /// <inheritdoc/>
    public override void Init()
    {
        base.Init();
        m_GateType = GateType.XNOrGate;
    }

    private protected override bool _Compute(bool a, bool b) => a == b;
}
