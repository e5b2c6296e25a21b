using Gatewise.Frame.Types;

namespace Gatewise.Core.Gates;

/// <summary>NOT: the input is the last input pin, the output the last output pin.</summary>
public class NotGate : Gate
{
    /// <inheritdoc/>
    public override void Init()
    {
        base.Init();
        m_GateType = GateType.NotGate;
    }

    /// <inheritdoc/>
    public override bool RunLogic() => _RunOnce();

    /// <inheritdoc/>
    protected override bool _RunRoles()
    {
        var pins = GatePins.Of(m_NodePoints);
        if (pins.LastIn is not { } a || pins.LastOut is not { } output)
        {
            return false;
        }

        output.SetTheSureValue(!GatePins.Fix(a));
        return true;
    }
}
