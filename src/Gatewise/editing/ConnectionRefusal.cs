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
    public const string SAME_PIN = "";
    public const string INPUT_TAKEN = "这个输入已经有连线了";
    public const string SAME_ELEMENT = "不能连接同一个元件的两个引脚";
    public const string BACKWARDS = "请从输出拉向输入";
    public const string TWO_OUTPUTS = "两个输出不能连在一起";
    public const string INTO_SWITCH = "开关不能接收连线";
    public const string FROM_LAMP = "灯不能输出信号";

    /// <summary>
    /// Why a wire from <paramref name="_start"/> may not end at <paramref name="_target"/>, or null when it may.
    /// With <paramref name="_manyIntoNumbers"/>, pins of number elements (and pins without an owner) take more
    /// than one incoming wire. Dropping a wire back on its own pin is refused without a reason to show.
    /// </summary>
    public static string? Of(NodePoint _start, NodePoint _target, bool _manyIntoNumbers)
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
