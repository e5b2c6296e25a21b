using Gatewise.Frame.Types;

namespace Gatewise.Core.Gates;

/// <summary>XOR: the output is 1 when the inputs differ.</summary>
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
