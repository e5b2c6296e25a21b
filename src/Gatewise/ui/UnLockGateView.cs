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
    /// <summary>The unlocked gate's display name ("与非门").</summary>
    public Text? m_TextGateName;

    /// <summary>Picture shown for the NAND gate.</summary>
    public SceneObject? m_NAndGate;

    /// <summary>Picture shown for the NOR gate.</summary>
    public SceneObject? m_NOrGate;

    /// <summary>Picture shown for the XOR gate.</summary>
    public SceneObject? m_XOrGate;

    /// <summary>Picture shown for the XNOR gate.</summary>
    public SceneObject? m_XNOrGate;

    /// <summary>Picture shown for the half adder.</summary>
    public SceneObject? m_HalfAdder;

    /// <summary>Picture shown for the full adder.</summary>
    public SceneObject? m_FullAdder;

    /// <summary>
    /// Shows the picture and name of <paramref name="_unLockGateType"/> (no picture and an empty name for a kind
    /// without one) and pops the panel in over 0.25 s.
    /// </summary>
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

    /// <summary>Shrinks the panel to nothing over 0.25 s; it stays active at scale 0.</summary>
    public void HideView()
    {
        Transform.LocalScale = Vector3.One;
        Tweens.Scale(Transform, Vector3.Zero, 0.25f, Ease.InBack);
    }

    /// <summary>Close button (and Escape while the panel is up): the click, then <see cref="HideView"/>.</summary>
    public void OnBtnCloseClick()
    {
        LC_Helper.PlayButtonClickAudio();
        HideView();
    }
}
