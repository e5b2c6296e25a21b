using Gatewise.Frame.Types;

namespace Gatewise.Core.Gates;

/// <summary>OR: the output is 1 when either input is 1.</summary>
public class OrGate : TwoInputGate
{
    /// <inheritdoc/>
    public override void Init()
    {
        base.Init();
        m_GateType = GateType.OrGate;
    }

    private protected override bool _Compute(bool a, bool b) => a || b;
}
