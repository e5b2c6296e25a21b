using System.Diagnostics.CodeAnalysis;

namespace Gatewise.Engine.Audio;

/// <summary>Where sounds are heard: the speakers on the desktop, a recording in tests.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip; answers a handle for the playing sound (0 when nothing plays).</summary>
    [SuppressMessage("Naming", "CA1716:Identifiers should not match keywords", Justification = "The engine is written and used in C#; loop is the audio source's own word.")]
    int Play(AudioClip clip, float volume, bool loop);

    /// <summary>Stops the sound of <paramref name="handle"/>; an ended or unknown handle is ignored.</summary>
    [SuppressMessage("Naming", "CA1716:Identifiers should not match keywords", Justification = "The engine is written and used in C#; play and stop are the audio source's own words.")]
    void Stop(int handle);

    /// <summary>Changes the volume (0..1) of the sound of <paramref name="handle"/> while it plays.</summary>
    void SetVolume(int handle, float volume);

    /// <summary>Whether the sound of <paramref name="handle"/> still plays; false once a clip without loop has ended.</summary>
    bool IsPlaying(int handle);
}
