using Gatewise.Frame.Types;

namespace Gatewise.Core.Gates;

public class AndGate : TwoInputGate
{
    /// <inheritdoc/>
    public override void Init()
    {
        base.Init();
        m_GateType = GateType.AndGate;
    }

    private protected override bool _Compute(bool a, bool b) => a && b;
}
