/*
 * Drags the run-speed slider's knob on screen and checks the label, the step-time factor in
 * GameConfig and the room the knob leaves. The tests open a level's main view and move the knob
 * through DragKnobTo. The label is the inverse of the step factor: ×0.5 goes with 2, ×10 with 0.1.
 */
using System.Numerics;
using Gatewise.Frame.Config;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

/// <summary>The run-speed slider, dragged by the player: right is faster, and the label says how much.</summary>
public sealed class RunSpeedSliderTests : GameTest
{
    private const string Slider = UiRoot + UI_PrefabNames.m_MainView + "/RunBar/SliderWireSpeed";

    private UI_MainView OpenLevel() => OpenLevel(GameLevel.AndLevel);

    /// <summary>Drags the knob from where it is to a fraction of the track (a little past the ends for 0 and 1).</summary>
    private void DragKnobTo(UI_MainView view, float fraction)
    {
        // The fraction is stretched to run from -0.1 to 1.1 of the track width: 0 lands a tenth
        // before the track, 0.5 in its middle, 1 a tenth past it. The overshoot makes sure the
        // ends are reached.
        var track = Game.ScreenRectOf(Game.Find(Slider)!)!.Value;
        var knob = Game.ScreenPointOf(view.m_SliderWireSpeed!.HandleRect!.SceneObject);
        var x = track.X + ((fraction * 1.2f) - 0.1f) * track.Width;
        Game.Drag(knob, new Vector2(x, knob.Y));
    }

    [Theory]
    [InlineData(0f, "×0.5", 2f)]
    [InlineData(1f, "×10", 0.1f)]
    public void The_ends_of_the_track_are_the_slowest_and_the_fastest_run(float end, string label, float stepFactor)
    {
        var view = OpenLevel();
        // Going to the opposite end first means the second drag has to change the value, wherever
        // the knob started.
        DragKnobTo(view, 1f - end);
        DragKnobTo(view, end);

        Assert.Equal(label, view.m_TextSpeedTimes!.Content);
        Assert.Equal(stepFactor, GameConfig.RUN_LOGCI_STEP_TIME_SLIDER, 4);
        Assert.Equal(stepFactor, GameConfig.RUN_LOGIC_STEP_TIME, 4);
    }

    [Fact]
    public void Every_step_to_the_right_runs_faster_and_shows_a_larger_number()
    {
        var view = OpenLevel();
        var factors = new List<float>();
        var shown = new List<float>();
        foreach (var position in new[] { 0.1f, 0.3f, 0.5f, 0.7f, 0.9f })
        {
            DragKnobTo(view, position);
            factors.Add(GameConfig.RUN_LOGCI_STEP_TIME_SLIDER);
            shown.Add(float.Parse(view.m_TextSpeedTimes!.Content.TrimStart('×'), System.Globalization.CultureInfo.InvariantCulture));
        }

        // Sorting alone would let equal neighbours through; the distinct count makes the order
        // strict, so a step that changes nothing fails.
        Assert.Equal(factors.OrderByDescending(f => f), factors);
        Assert.Equal(factors.Distinct().Count(), factors.Count);
        Assert.Equal(shown.OrderBy(s => s), shown);
        Assert.Equal(shown.Distinct().Count(), shown.Count);
    }

    [Fact]
    public void The_knob_at_either_end_leaves_the_speed_label_and_the_bar_clear()
    {
        var view = OpenLevel();
        // Label and bar are measured once, before the drags; only the knob's box is read again at
        // each end.
        var label = Game.ScreenRectOf(view.m_TextSpeedTimes!.SceneObject)!.Value;
        var bar = Game.ScreenRectOf(InView(UI_PrefabNames.m_MainView, "RunBar")!)!.Value;
        foreach (var end in new[] { 1f, 0f })
        {
            DragKnobTo(view, end);
            var knob = Game.ScreenRectOf(view.m_SliderWireSpeed!.HandleRect!.SceneObject)!.Value;
            Assert.True(knob.Max.X <= label.X, $"knob {knob} over label {label}");
            Assert.True(knob.X >= bar.X && knob.Max.X <= bar.Max.X, $"knob {knob} outside the bar {bar}");
        }
    }
}
