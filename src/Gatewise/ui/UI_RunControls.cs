using Gatewise.Content.Texts;
using Gatewise.Editing;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;

namespace Gatewise.Ui;

/// <summary>
/// The pause and step buttons beside Play: usable while a run goes (not once it has ended with its verdict), the
/// pause button reading "继续" while the run is held.
/// </summary>
public sealed class UI_RunControls : Behaviour
{
    internal const TextId PAUSE = TextId.RunPause;
    internal const TextId RESUME = TextId.RunResume;

    private static readonly Color FADED = new(1f, 1f, 1f, UI_RunSpeedLock.FADED_ALPHA);

    /// <summary>Pauses a run where its values are, and resumes it; faded while no run is going.</summary>
    public Button? m_ButtonPause;

    /// <summary>The pause button's label: "暂停", or "继续" while the run is held.</summary>
    public Text? m_TextPause;

    /// <summary>Advances a run to its next event; faded while no run is going.</summary>
    public Button? m_ButtonStep;

    internal static void OnBtnPauseClick()
    {
        LC_Helper.PlayButtonClickAudio();
        LC_CircuitManager.Instance.TogglePause();
    }

    internal static void OnBtnStepClick()
    {
        LC_Helper.PlayButtonClickAudio();
        LC_CircuitManager.Instance.StepRun();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var manager = LC_CircuitManager.Instance;
        var going = manager.m_RunGoing;
        Usable(m_ButtonPause, going);
        Usable(m_ButtonStep, going);
        var label = going && manager.m_RunControl.Paused ? RESUME : PAUSE;
        if (m_TextPause is not null && m_TextPause.GetComponent<CatalogueText>()?.Text != label)
        {
            CatalogueText.Show(m_TextPause, label);
        }
    }

    /// <summary>
    /// Sets a button usable or faded, touching it only on a change. The face fades instead of darkening, and the
    /// label with it, so that a button with nothing to do does not look pressed.
    /// </summary>
    public static void Usable(Button? _button, bool _usable)
    {
        if (_button is null || _button.Interactable == _usable)
        {
            return;
        }

        _button.DisabledTint = FADED;
        _button.Interactable = _usable;
        if (_button.Transform.Find("Text")?.SceneObject.GetComponent<Text>() is { } label)
        {
            label.Color = label.Color with { A = _usable ? 1f : FADED.A };
        }
    }
}
