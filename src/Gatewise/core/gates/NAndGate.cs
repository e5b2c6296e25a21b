using Gatewise.Frame.Types;

namespace Gatewise.Core.Gates;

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
