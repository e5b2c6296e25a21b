namespace Gatewise.Desktop.Audio;

/// <summary>
/// The game's two sounds, made at start-up as 16-bit mono PCM: a soft, short tick for buttons ("btn_click")
/// and a two-note bell for a passed test row ("ability"). Both start and end at silence, so they never click.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    public static short[] ButtonClick()
    {
        var samples = new short[(int)(SampleRate * 0.07f)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / SampleRate;
            var frequency = 700 + (900 * Math.Exp(-t * 90));
            phase += 2 * Math.PI * frequency / SampleRate;
            var envelope = Attack(t, 0.002) * Math.Exp(-t * 70);
            var value = (Math.Sin(phase) + (0.25 * Math.Sin(2 * phase))) * envelope * 0.45;
            samples[i] = ToSample(value * FadeOut(i, samples.Length));
        }

        return samples;
    }

    public static short[] Ability()
    {
        var samples = new short[(int)(SampleRate * 0.6f)];
        Bell(samples, 0.0, 1046.5, 0.5);
        Bell(samples, 0.09, 1568.0, 0.45);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (short)(samples[i] * FadeOut(i, samples.Length));
        }

        return samples;
    }

    /// <summary>Little-endian bytes of the samples, as the audio output takes them.</summary>
    public static byte[] ToBytes(short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            bytes[i * 2] = (byte)(samples[i] & 0xff);
            bytes[(i * 2) + 1] = (byte)((samples[i] >> 8) & 0xff);
        }

        return bytes;
    }

    private static void Bell(short[] into, double start, double frequency, double level)
    {
        var first = (int)(start * SampleRate);
        for (var i = first; i < into.Length; i++)
        {
            var t = (double)(i - first) / SampleRate;
            var envelope = Attack(t, 0.004) * Math.Exp(-t * 7);
            var w = 2 * Math.PI * frequency * t;
            var value = (Math.Sin(w) + (0.3 * Math.Sin(2.01 * w) * Math.Exp(-t * 10)) + (0.12 * Math.Sin(3.02 * w) * Math.Exp(-t * 16))) * envelope * level * 0.6;
            into[i] = ToSample((into[i] / 32767.0) + value);
        }
    }

    private static double Attack(double t, double length) => t >= length ? 1 : t / length;

    private static double FadeOut(int i, int length)
    {
        var tail = Math.Min(length, SampleRate / 200);
        var left = length - 1 - i;
        return left >= tail ? 1 : (double)left / tail;
    }

    private static short ToSample(double value) => (short)Math.Round(Math.Clamp(value, -1, 1) * 32767);
}
