using Gatewise.Engine.Scene;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;

namespace Gatewise.Ui;

/// <summary>A gate in the main view's gate list; dragging it out places a new gate of its kind on the board.</summary>
public sealed class GateItem : Behaviour
{
    /// <summary>
    /// Kind of element a drag from this item creates: a gate, or a bank or integer-value element in the free design's
    /// controller list. None until the template sets it.
    /// </summary>
    public GateType m_CurrentGateType = GateType.None;

    /// <summary>Shows the item exactly when the progress offers its gate; progress without an entry leaves it.</summary>
    public void InitShow() =>
        LC_Helper.SetActive(SceneObject, GameConfig.IsGateOffered(m_CurrentGateType, LC_WorldManager.Instance.m_CurrentGameLevel));

    /// <summary>
    /// Bound to the start of a drag on the item: raises Gate_Begin_Drag_Event with the kind as an integer, and the
    /// circuit manager places a new element of that kind under the pointer and drags it.
    /// </summary>
    public void OnBeginDragGate() =>
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Gate_Begin_Drag_Event, (int)m_CurrentGateType);

    /// <summary>
    /// Bound to the item's (?) button: the click sound, then the help view of the lesson level that teaches this gate;
    /// kinds no lesson teaches open nothing.
    /// </summary>
    public void OnBtnHelpClick()
    {
        LC_Helper.PlayButtonClickAudio();
        HelpViews.OpenHelpViewString(m_CurrentGateType);
    }
}
