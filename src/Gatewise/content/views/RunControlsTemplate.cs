/*
 * Adds the run controls component to an existing bar, builds its pause and step buttons there and
 * hands the component back to the caller.
 */
using Gatewise.Content.Texts;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

/// <summary>The pause and step buttons at the right of the editing bar, right under Play.</summary>
internal static class RunControlsTemplate
{
    public static UI_RunControls Build(Transform _bar)
    {
        var controls = _bar.SceneObject.AddComponent<UI_RunControls>();
        controls.m_ButtonPause = EditBarTemplate.Button(_bar, "ButtonPause", UI_RunControls.PAUSE, Anchor.Right, -EditBarTemplate.Edge, 104, UI_RunControls.OnBtnPauseClick);
        controls.m_TextPause = controls.m_ButtonPause.Transform.Find("Text")?.SceneObject.GetComponent<Text>();
        // Offsets count leftwards from the bar's right edge: past the margin, the 104 wide pause
        // button and one gap. A change to the pause width has to be made here too.
        controls.m_ButtonStep = EditBarTemplate.Button(_bar, "ButtonStep", TextId.RunStep, Anchor.Right, -(EditBarTemplate.Edge + 104 + EditBarTemplate.InGroup), EditBarTemplate.ShortButton, UI_RunControls.OnBtnStepClick);
        return controls;
    }
}
