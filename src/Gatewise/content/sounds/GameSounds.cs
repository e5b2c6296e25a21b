using Gatewise.Engine.Audio;

namespace Gatewise.Content.Sounds;

/// <summary>
/// The game's two sounds, synthesised once on first use: "btn_click", a soft short tick for buttons and
/// selections, and "ability", a bright rising chime for a passed test row.
/// </summary>
public static class GameSounds
{
    /// <summary>The click's clip name, the key of its audio pool; button presses and selections play it.</summary>
    public const string BTN_CLICK = "btn_click";

    /// <summary>
    /// The chime's clip name, the key of its audio pool; played when the condition list marks a row passed.
    /// </summary>
    public const string ABILITY = "ability";

    private const int SampleRate = 44100;

    private static readonly Lazy<AudioClip> s_Click = new(() => new AudioClip(BTN_CLICK, SynthesizeClick(), SampleRate));
    private static readonly Lazy<AudioClip> s_Ability = new(() => new AudioClip(ABILITY, SynthesizeChime(), SampleRate));

    /// <summary>The clip of that name, or null.</summary>
    public static AudioClip? Find(string name) => name switch
    {
        BTN_CLICK => s_Click.Value,
        ABILITY => s_Ability.Value,
        _ => null,
    };

    /// <summary>60 ms: a rounded 1.1 kHz tone with a touch of its octave, 2 ms attack, fast decay.</summary>
    private static float[] SynthesizeClick()
    {
        var samples = new float[SampleRate * 60 / 1000];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var tone = MathF.Sin(2 * MathF.PI * 1100 * t) + (0.25f * MathF.Sin(2 * MathF.PI * 2200 * t));
            samples[i] = 0.4f * Envelope(t, 0.002f, 45f) * tone / 1.25f;
        }

        FadeTail(samples);
        return samples;
    }

    /// <summary>0.6 s: three notes of a major triad (C6, E6, G6) struck 70 ms apart, each a soft bell.</summary>
    private static float[] SynthesizeChime()
    {
        float[] notes = { 1046.5f, 1318.5f, 1568f };
        const float spacing = 0.07f;
        var samples = new float[SampleRate * 600 / 1000];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var sum = 0f;
            for (var n = 0; n < notes.Length; n++)
            {
                var local = t - (n * spacing);
                if (local < 0)
                {
                    continue;
                }

                var f = notes[n];
                var bell = MathF.Sin(2 * MathF.PI * f * local) + (0.2f * MathF.Sin(2 * MathF.PI * 2 * f * local));
                sum += Envelope(local, 0.004f, 7f) * bell;
            }

            samples[i] = 0.22f * sum;
        }

        FadeTail(samples);
        return samples;
    }

    /// <summary>A linear attack followed by an exponential decay.</summary>
    private static float Envelope(float t, float attack, float decayPerSecond)
    {
        var rise = t < attack ? t / attack : 1f;
        return rise * MathF.Exp(-decayPerSecond * MathF.Max(0, t - attack));
    }

    /// <summary>Brings the last 5 ms to silence so the sound ends without a click.</summary>
    private static void FadeTail(float[] samples)
    {
        var fade = SampleRate * 5 / 1000;
        for (var i = 0; i < fade && i < samples.Length; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)fade;
        }
    }
}
