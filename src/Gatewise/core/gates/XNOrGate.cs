using Gatewise.Frame.Types;

namespace Gatewise.Core.Gates;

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
