using Gatewise.Frame.Types;

namespace Gatewise.Core.Gates;

public class XOrGate : TwoInputGate
{
    /// <inheritdoc/>
    public override void Init()
    {
        base.Init();
        m_GateType = GateType.XOrGate;
    }

    private protected override bool _Compute(bool a, bool b) => a != b;
}
