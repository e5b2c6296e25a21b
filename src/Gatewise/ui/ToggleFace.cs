using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;

namespace Gatewise.Ui;

/// <summary>Shows one face of a toggle while it is on and another while it is off (play and stop).</summary>
public sealed class ToggleFace : Behaviour
{
    public Toggle? m_Toggle;
    public SceneObject? m_OnFace;
    public SceneObject? m_OffFace;

    protected override void Update()
    {
        var on = m_Toggle is { IsOn: true };
        LC_Helper.SetActive(m_OnFace, on);
        LC_Helper.SetActive(m_OffFace, !on);
    }
}
