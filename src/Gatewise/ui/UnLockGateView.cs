using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Tweens;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Types;

namespace Gatewise.Ui;

/// <summary>The pop-up that announces a newly unlocked ready-made gate.</summary>
public sealed class UnLockGateView : Behaviour
{
    public Text? m_TextGateName;
    public SceneObject? m_NAndGate;
    public SceneObject? m_NOrGate;
    public SceneObject? m_XOrGate;
    public SceneObject? m_XNOrGate;
    public SceneObject? m_HalfAdder;
    public SceneObject? m_FullAdder;

    public void ShowView(GateType _unLockGateType)
    {
        LC_Helper.SetActive(m_NAndGate, _unLockGateType == GateType.NAndGate);
        LC_Helper.SetActive(m_NOrGate, _unLockGateType == GateType.NOrGate);
        LC_Helper.SetActive(m_XOrGate, _unLockGateType == GateType.XOrGate);
        LC_Helper.SetActive(m_XNOrGate, _unLockGateType == GateType.XNOrGate);
        LC_Helper.SetActive(m_HalfAdder, _unLockGateType == GateType.HalfAdder);
        LC_Helper.SetActive(m_FullAdder, _unLockGateType == GateType.FullAdder);
        if (m_TextGateName is not null)
        {
            if (GateNames.TextOf(_unLockGateType) is { } name)
            {
                CatalogueText.Show(m_TextGateName, name);
            }
            else
            {
                CatalogueText.ShowValue(m_TextGateName, string.Empty);
            }
        }

        Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(Transform, Vector3.One, 0.25f, Ease.OutBack);
    }

    public void HideView()
    {
        Transform.LocalScale = Vector3.One;
        Tweens.Scale(Transform, Vector3.Zero, 0.25f, Ease.InBack);
    }

    public void OnBtnCloseClick()
    {
        LC_Helper.PlayButtonClickAudio();
        HideView();
    }
}
