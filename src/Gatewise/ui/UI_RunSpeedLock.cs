using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;

namespace Gatewise.Ui;

/// <summary>
/// The run-speed slider while Play is pressed. A run keeps the pace it started with, so rather than let the knob
/// promise a speed the run is not going at, the slider fades and takes no drag, and comes back with Stop.
/// </summary>
public sealed class UI_RunSpeedLock : Behaviour
{
    /// <summary>The faded slider's opacity, as faded as the pause and step buttons beside it.</summary>
    public const float FADED_ALPHA = 0.45f;

    /// <summary>The play toggle whose on state locks the slider.</summary>
    public Toggle? m_TogglePlay;

    /// <summary>Whether the slider is locked to the speed of the run under way.</summary>
    public bool m_Locked => m_TogglePlay is { IsOn: true };

    [NonCloned]
    private CanvasGroup? _group;

    /// <inheritdoc/>
    protected override void Update()
    {
        var group = _group ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        if (group.Interactable != m_Locked)
        {
            return;
        }

        group.Interactable = !m_Locked;
        group.Alpha = m_Locked ? FADED_ALPHA : 1f;
    }
}
