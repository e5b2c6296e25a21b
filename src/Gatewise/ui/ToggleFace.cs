using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;

namespace Gatewise.Ui;

/// <summary>Shows one face of a toggle while it is on and another while it is off (play and stop).</summary>
public sealed class ToggleFace : Behaviour
{
    /// <summary>The toggle whose state picks the face.</summary>
    public Toggle? m_Toggle;

    /// <summary>Shown while the toggle is on (the stop face of the play toggle).</summary>
    public SceneObject? m_OnFace;

    /// <summary>Shown while the toggle is off.</summary>
    public SceneObject? m_OffFace;

    /// <inheritdoc/>
    protected override void Update()
    {
        var on = m_Toggle is { IsOn: true };
        LC_Helper.SetActive(m_OnFace, on);
        LC_Helper.SetActive(m_OffFace, !on);
    }
}
