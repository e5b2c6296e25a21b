using Gatewise.Frame.Types;

namespace Gatewise.Core.Gates;

public class XNOrGate : TwoInputGate
{
    public override void Init()
    {
        base.Init();
        m_GateType = GateType.XNOrGate;
    }

    protected override bool _Compute(bool a, bool b) => a == b;
}
