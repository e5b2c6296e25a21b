using System.Globalization;

namespace Gatewise.Ui;

/// <summary>
/// The run-speed slider reads as a speed, right being faster, while the game keeps working with a step-time
/// factor (<see cref="Frame.Config.GameConfig.RUN_LOGCI_STEP_TIME_SLIDER"/>). The scale is geometric, so each stretch of the
/// slider multiplies the speed by the same amount; its ends, ×0.5 and ×10, are the step factors 2.0 and 0.1
/// that bounded the run's pace before.
/// </summary>
public static class RunSpeedScale
{
    internal const float MinSpeed = 0.5f;
    internal const float MaxSpeed = 10f;

    /// <summary>The speed at a slider position (0 left … 1 right).</summary>
    public static float SpeedAt(float _slider) => MinSpeed * MathF.Pow(MaxSpeed / MinSpeed, Math.Clamp(_slider, 0f, 1f));

    /// <summary>A speed of ×k takes 1/k of the one-second step.</summary>
    public static float StepFactorOf(float _speed) => 1f / _speed;

    /// <summary>Where a step factor sits on the slider; factors beyond the ends sit at the ends.</summary>
    public static float SliderOf(float _stepFactor)
    {
        var speed = 1f / MathF.Max(_stepFactor, 1e-6f);
        return Math.Clamp(MathF.Log(speed / MinSpeed) / MathF.Log(MaxSpeed / MinSpeed), 0f, 1f);
    }

    internal static string Label(float _speed) => "×" + _speed.ToString("0.#", CultureInfo.InvariantCulture);
}
