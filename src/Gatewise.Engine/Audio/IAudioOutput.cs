namespace Gatewise.Engine.Audio;

/// <summary>Where sounds are heard: the speakers on the desktop, a recording in tests.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip; answers a handle for the playing sound (0 when nothing plays).</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int handle);

    void SetVolume(int handle, float volume);

    bool IsPlaying(int handle);
}
