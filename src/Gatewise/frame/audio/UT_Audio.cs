using Gatewise.Engine.Audio;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Scene;
using Gatewise.Frame.Pools;

namespace Gatewise.Frame.Audio;

/// <summary>One playing sound: its own scene object with an audio source, alive until its end time has passed.</summary>
public sealed class UT_Audio
{
    public string m_kAudioResName;
    public AudioSource? m_kSource;
    public AudioClip? m_kClip;
    public float m_fStartTime;
    public float m_fEndTime;
    public int m_iLoopCount;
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

    public string AudioResName => m_kAudioResName;

    public AudioClip? Clip => m_kClip;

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

    public void SetVolume(float in_value)
    {
        if (m_kSource is not null)
        {
            m_kSource.Volume = Math.Clamp(in_value, 0f, 1f) * m_kAtten;
        }
    }

    public void SetAtten(float atten) => m_kAtten = atten;
}
