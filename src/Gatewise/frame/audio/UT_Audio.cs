using Gatewise.Engine.Audio;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Scene;
using Gatewise.Frame.Pools;

namespace Gatewise.Frame.Audio;

/// <summary>One playing sound: its own scene object with an audio source, alive until its end time has passed.</summary>
public sealed class UT_Audio
{
    /// <summary>The sound's name, also its clip's key in the audio pool ("btn_click").</summary>
    public string m_kAudioResName;

    /// <summary>The audio source on the sound's own scene object; null once the sound is stopped.</summary>
    public AudioSource? m_kSource;

    /// <summary>
    /// The clip being played, from the audio pool; null before the play, when the pool has none, and after a stop.
    /// </summary>
    public AudioClip? m_kClip;

    /// <summary>Engine time of the play, in seconds.</summary>
    public float m_fStartTime;

    /// <summary>
    /// Engine time at which the sound has played all its passes: start + clip length × passes; the channel drops it
    /// after that.
    /// </summary>
    public float m_fEndTime;

    /// <summary>Number of passes, at least 1; more than 1 makes the source loop.</summary>
    public int m_iLoopCount;

    /// <summary>Factor applied when the volume is changed later, from the channel; 1 at first.</summary>
    public float m_kAtten;

    /// <summary>
    /// Makes the sound's object under the parent, or under the application root when no parent is given.
    /// </summary>
    public UT_Audio(string audioName, float volume, int loop, Transform? kParent)
    {
        m_kAudioResName = audioName;
        m_iLoopCount = loop >= 2 ? loop : 1;
        m_kAtten = 1f;

        var parent = kParent ?? AppRoot.Current?.Transform;
        var obj = new SceneObject(audioName, parent);
        m_kSource = obj.AddComponent<AudioSource>();
        m_kSource.Volume = Math.Clamp(volume, 0f, 1f);
        m_kSource.Loop = loop > 1;
    }

    /// <summary>The sound's name (<see cref="m_kAudioResName"/>).</summary>
    public string AudioResName => m_kAudioResName;

    /// <summary>The clip being played (<see cref="m_kClip"/>).</summary>
    public AudioClip? Clip => m_kClip;

    /// <summary>Engine time at which the sound ends (<see cref="m_fEndTime"/>).</summary>
    public float EndTime => m_fEndTime;

    /// <summary>Takes the clip from the audio pool and plays it; a missing clip plays nothing.</summary>
    public void Play(float currentTime)
    {
        m_fStartTime = currentTime;
        m_fEndTime = currentTime;
        m_kClip = UT_PrefabPoolManager.Instance?.Alloc(UT_PrefabPoolManager.PrefabType.PT_AUDIO, m_kAudioResName, null)
            as AudioClip;
        if (m_kClip is null)
        {
            Log.Error("can't play audio" + m_kAudioResName);
            return;
        }

        m_fEndTime = m_fStartTime + (m_kClip.Length * m_iLoopCount);
        if (m_kSource is not null)
        {
            m_kSource.Clip = m_kClip;
            m_kSource.Play();
        }
    }

    /// <summary>Stops the sound and destroys its object.</summary>
    public void Stop()
    {
        m_kClip = null;
        if (m_kSource is null)
        {
            return;
        }

        m_kSource.Stop();
        SceneObject.Destroy(m_kSource.SceneObject);
        m_kSource = null;
    }

    /// <summary>
    /// Sets the source's volume to <paramref name="in_value"/> clamped to 0–1, times the attenuation; a stopped sound
    /// is ignored.
    /// </summary>
    public void SetVolume(float in_value)
    {
        if (m_kSource is not null)
        {
            m_kSource.Volume = Math.Clamp(in_value, 0f, 1f) * m_kAtten;
        }
    }

    /// <summary>
    /// Sets the factor the next <see cref="SetVolume"/> applies; the volume playing now does not change.
    /// </summary>
    public void SetAtten(float atten) => m_kAtten = atten;
}
