using Gatewise.Engine;
using Gatewise.Engine.Scene;

namespace Gatewise.Frame.Audio;

/// <summary>A channel of sounds with a fixed capacity; each sound leaves once its end time has passed.</summary>
public sealed class UT_AudioChannel
{
    /// <summary>The most sounds playing at once, at least 1.</summary>
    public int m_iCapacity;

    /// <summary>When full: true stops the oldest sound for a new one, false drops the new one.</summary>
    public bool m_bInterruptible;

    /// <summary>The sounds playing, oldest first.</summary>
    public List<UT_Audio> m_kAudioList = new();

    /// <summary>Scratch list of the per-frame sweep; empty between updates.</summary>
    public List<UT_Audio> m_kAudioTempList = new();

    /// <summary>Attenuation the playing sounds take at the next update; 1 at first.</summary>
    public float m_atten = 1f;

    /// <summary>A channel that drops new sounds when full; a capacity below 1 gives 1.</summary>
    public UT_AudioChannel(int capacity)
        : this(capacity, false)
    {
    }

    /// <summary>
    /// A channel of <paramref name="capacity"/> sounds (at least 1) that, when <paramref name="interruptible"/>, stops
    /// its oldest sound for a new one.
    /// </summary>
    public UT_AudioChannel(int capacity, bool interruptible)
    {
        m_iCapacity = capacity >= 2 ? capacity : 1;
        m_bInterruptible = interruptible;
    }

    /// <summary>
    /// Plays a sound. A full channel drops the new sound, or, when interruptible, stops its oldest sound first.
    /// </summary>
    public void Play(string? audioName, float volume, int loop, Transform? kParent)
    {
        if (string.IsNullOrEmpty(audioName))
        {
            return;
        }

        if (m_kAudioList.Count >= m_iCapacity)
        {
            if (!m_bInterruptible)
            {
                return;
            }

            m_kAudioList[0].Stop();
            m_kAudioList.RemoveAt(0);
        }

        _createAudio(audioName, volume, loop, kParent);
    }

    /// <summary>Drops every sound whose end time is below the given time; the others take the channel's attenuation.</summary>
    public void Update(float fCurrentTime)
    {
        m_kAudioTempList.Clear();
        foreach (var audio in m_kAudioList)
        {
            if (audio.m_fEndTime < fCurrentTime)
            {
                audio.Stop();
            }
            else
            {
                audio.SetAtten(m_atten);
                m_kAudioTempList.Add(audio);
            }
        }

        (m_kAudioList, m_kAudioTempList) = (m_kAudioTempList, m_kAudioList);
        m_kAudioTempList.Clear();
    }

    /// <summary>Whether any sound is on the channel (a sound stays listed until the update after its end).</summary>
    public bool IsPlaying() => m_kAudioList.Count > 0;

    /// <summary>Sets the attenuation; the playing sounds take it at the next update.</summary>
    public void SetAtten(float atten) => m_atten = atten;

    /// <summary>Stops every sound at once and empties the channel.</summary>
    public void Stop()
    {
        foreach (var audio in m_kAudioList)
        {
            audio.Stop();
        }

        m_kAudioList.Clear();
    }

    /// <summary>Stops every sound of that name; they leave the list at the update after their end time.</summary>
    public void StopRadioByName(string audioName)
    {
        foreach (var audio in m_kAudioList)
        {
            if (audio.m_kAudioResName == audioName)
            {
                audio.Stop();
            }
        }
    }

    /// <summary>Sets the volume (clamped to 0–1) of every sound playing on the channel.</summary>
    public void SetVolume(float in_value)
    {
        var volume = Math.Clamp(in_value, 0f, 1f);
        foreach (var audio in m_kAudioList)
        {
            audio.SetVolume(volume);
        }
    }

    private void _createAudio(string audioName, float volume, int loop, Transform? kParent)
    {
        var audio = new UT_Audio(audioName, volume, loop, kParent);
        audio.SetAtten(m_atten);
        m_kAudioList.Add(audio);
        audio.Play((float)(GameEngine.CurrentOrNull?.Clock.Time ?? 0));
    }
}
