using Gatewise.Content.Texts;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Frame.Types;

namespace Gatewise.Editing;

/// <summary>
/// The rules a drawn wire must meet at the pin it is dropped on, each with the short reason the player reads
/// when a connection is refused.
/// </summary>
public static class ConnectionRefusal
{
    /// <summary>A wire dropped back on its own pin: refused, with nothing to say.</summary>
    public static readonly Refusal SAME_PIN = new(null);
    /// <summary>A wire into an input that already has one: "This input already has a wire."</summary>
    public static readonly Refusal INPUT_TAKEN = new(TextId.RefuseInputTaken);
    /// <summary>A wire between two pins of the same gate or bank.</summary>
    public static readonly Refusal SAME_ELEMENT = new(TextId.RefuseSameElement);
    /// <summary>A wire drawn from an input to an output, against the value's direction.</summary>
    public static readonly Refusal BACKWARDS = new(TextId.RefuseBackwards);
    /// <summary>A wire joining two outputs.</summary>
    public static readonly Refusal TWO_OUTPUTS = new(TextId.RefuseTwoOutputs);
    /// <summary>A wire into a switch of the input bank, which only feeds the circuit.</summary>
    public static readonly Refusal INTO_SWITCH = new(TextId.RefuseIntoSwitch);
    internal static readonly Refusal FROM_LAMP = new(TextId.RefuseFromLamp);

    /// <summary>
    /// Why a wire from <paramref name="_start"/> may not end at <paramref name="_target"/>, or null when it may.
    /// With <paramref name="_manyIntoNumbers"/>, pins of number elements (and pins without an owner) take more
    /// than one incoming wire. Dropping a wire back on its own pin is refused without a reason to show.
    /// </summary>
    public static Refusal? Of(NodePoint _start, NodePoint _target, bool _manyIntoNumbers)
    {
        if (_target == _start)
        {
            return SAME_PIN;
        }

        var targetOwner = _target.m_Belongs;
        var startOwner = _start.m_Belongs;
        var takesMany = _manyIntoNumbers && (targetOwner is null || targetOwner is IntValueController);
        if (_target.HaveInputLine() && !takesMany)
        {
            return INPUT_TAKEN;
        }

        if (targetOwner is not null && ReferenceEquals(targetOwner, startOwner))
        {
            return SAME_ELEMENT;
        }

        if (_start.m_NodeType == NodeType.InPut && _target.m_NodeType == NodeType.OutPut)
        {
            return BACKWARDS;
        }

        if (_start.m_NodeType == NodeType.OutPut && _target.m_NodeType == NodeType.OutPut && targetOwner is Gate)
        {
            return TWO_OUTPUTS;
        }

        if (targetOwner is InputController { m_CanRemove: false })
        {
            return INTO_SWITCH;
        }

        return startOwner is OutputController { m_CanRemove: false } ? FROM_LAMP : null;
    }
}

/// <summary>A refused connection and the catalogue text that says why, if there is one to show.</summary>
public readonly record struct Refusal(TextId? Reason);
