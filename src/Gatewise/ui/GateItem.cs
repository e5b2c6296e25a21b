using Gatewise.Engine.Scene;
using Gatewise.Frame;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;

namespace Gatewise.Ui;

/// <summary>A gate in the main view's gate list; dragging it out places a new gate of its kind on the board.</summary>
public sealed class GateItem : Behaviour
{
    public GateType m_CurrentGateType = GateType.None;

    /// <summary>Shows the item exactly when the progress offers its gate; progress without an entry leaves it.</summary>
    public void InitShow() =>
        LC_Helper.SetActive(SceneObject, GameConfig.IsGateOffered(m_CurrentGateType, LC_WorldManager.Instance.m_CurrentGameLevel));

    public void OnBeginDragGate() =>
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Gate_Begin_Drag_Event, (int)m_CurrentGateType);

    public void OnBtnHelpClick()
    {
        LC_Helper.PlayButtonClickAudio();
        HelpViews.OpenHelpViewString(m_CurrentGateType);
    }
}
