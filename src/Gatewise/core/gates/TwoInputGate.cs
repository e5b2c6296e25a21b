namespace Gatewise.Core.Gates;

/// <summary>
/// The two-input, one-output kinds: A is the first input pin, B the last input after it, the output the
/// last output pin.
/// </summary>
public abstract class TwoInputGate : Gate
{
    /// <inheritdoc/>
    public override bool RunLogic() => _RunOnce();

    private protected abstract bool _Compute(bool a, bool b);

    /// <inheritdoc/>
    protected override bool _RunRoles()
    {
        var pins = GatePins.Of(m_NodePoints);
        if (pins.FirstIn is not { } a || pins.LastInAfterFirst is not { } b || pins.LastOut is not { } output)
        {
            return false;
        }

        var va = GatePins.Fix(a);
        var vb = GatePins.Fix(b);
        output.SetTheSureValue(_Compute(va, vb));
        return true;
    }
}
