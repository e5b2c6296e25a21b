namespace Gatewise;

public class AndGate : TwoInputGate
{
    public override void Init()
    {
        base.Init();
        m_GateType = GateType.AndGate;
    }

    protected override bool _Compute(bool a, bool b) => a && b;
}
