using Gatewise.Editing;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;

namespace Gatewise.Ui;

/// <summary>
/// The pause and step buttons beside Play: usable while a run goes, the pause button reading "继续" while the run
/// is held.
/// </summary>
public sealed class UI_RunControls : Behaviour
{
    public const string PAUSE = "暂停";
    public const string RESUME = "继续";

    public Button? m_ButtonPause;
    public Text? m_TextPause;
    public Button? m_ButtonStep;

    public static void OnBtnPauseClick()
    {
        LC_Helper.PlayButtonClickAudio();
        LC_CircuitManager.Instance.TogglePause();
    }

    public static void OnBtnStepClick()
    {
        LC_Helper.PlayButtonClickAudio();
        LC_CircuitManager.Instance.StepRun();
    }

    protected override void Update()
    {
        var manager = LC_CircuitManager.Instance;
        var playing = manager.m_Playing;
        Usable(m_ButtonPause, playing);
        Usable(m_ButtonStep, playing);
        var label = playing && manager.m_RunControl.Paused ? RESUME : PAUSE;
        if (m_TextPause is not null && m_TextPause.Content != label)
        {
            m_TextPause.Content = label;
        }
    }

    /// <summary>Sets a button usable or dimmed, touching it only on a change.</summary>
    public static void Usable(Button? _button, bool _usable)
    {
        if (_button is not null && _button.Interactable != _usable)
        {
            _button.Interactable = _usable;
        }
    }
}
