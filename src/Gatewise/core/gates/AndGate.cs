using Gatewise.Frame.Types;

namespace Gatewise.Core.Gates;

/// <summary>AND: the output is 1 only when both inputs are 1.</summary>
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
