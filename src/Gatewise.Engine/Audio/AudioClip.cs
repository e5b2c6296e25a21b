namespace Gatewise.Engine.Audio;

/// <summary>A sound: mono 32-bit float samples in -1..1 at a sample rate.</summary>
public sealed class AudioClip
{
    /// <summary>Makes a clip of mono samples in -1..1; a sample rate that is not positive is taken as 44100 Hz.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate <= 0 ? 44100 : sampleRate;
    }

    /// <summary>The clip's name, for the log and for tests that check what was played.</summary>
    public string Name { get; }

    /// <summary>The samples, mono, -1..1; shared, not copied, so do not change them while the clip may play.</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second, always positive.</summary>
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;
}
