using Gatewise.Engine;
using Gatewise.Engine.Audio;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Storage;
using Gatewise.Frame.Config;
using Gatewise.Frame.Pools;

namespace Gatewise.Frame.Audio;

/// <summary>Plays short sounds on five typed channels and holds the background-music source.</summary>
public sealed class UT_AudioManager
{
    public enum AudioChannelType
    {
        ACT_DEFAULT = 0,
        ACT_SKILL_LOW = 1,
        ACT_SKILL_HIGH = 2,
        ACT_PLAYER_BEATTACK = 3,
        ACT_NPC_BEATTACK = 4,
    }

    private const string MUSIC_KEY = "Music";
    private const float SKILL_LOW_DUCKED = 0.9f;

    private static UT_AudioManager? instance;

    public UT_AudioChannel m_kChannel_Default = new(10);
    public UT_AudioChannel m_kChannel_SkillLow = new(20);
    public UT_AudioChannel m_kChannel_SkillHigh = new(40);
    public UT_AudioChannel m_kChannel_PlayerBeAttack = new(5);
    public UT_AudioChannel m_kChannel_NpcBeAttack = new(10);
    public AudioSource? m_kBGM_Source;
    public float m_fLastChangeBGMTime;
    public int m_iCurrentBGMSourceID;

    static UT_AudioManager()
    {
        StaticResets.Register(() => instance = null);
    }

    public static UT_AudioManager Instance => instance ??= new UT_AudioManager();

    /// <summary>Makes the five channels and the silent music source under the application root.</summary>
    public void Init()
    {
        m_kChannel_Default = new UT_AudioChannel(10, false);
        m_kChannel_SkillLow = new UT_AudioChannel(20, false);
        m_kChannel_SkillHigh = new UT_AudioChannel(40, false);
        m_kChannel_PlayerBeAttack = new UT_AudioChannel(5, false);
        m_kChannel_NpcBeAttack = new UT_AudioChannel(10, false);

        if (GameEngine.CurrentOrNull is null)
        {
            return;
        }

        var bgm = new SceneObject("BGM_Source", AppRoot.Current?.Transform);
        m_kBGM_Source = bgm.AddComponent<AudioSource>();
        m_kBGM_Source.Volume = Prefs.HasKey(MUSIC_KEY) ? Prefs.GetFloat(MUSIC_KEY, 1f) : 1f;
        m_kBGM_Source.Loop = true;
        m_kBGM_Source.Clip = null;
        m_kBGM_Source.Stop();
        m_fLastChangeBGMTime = -100f;
        m_iCurrentBGMSourceID = 1;
    }

    public void OnUpdate(float fCurrentTime)
    {
        m_kChannel_Default.Update(fCurrentTime);
        m_kChannel_SkillLow.Update(fCurrentTime);
        m_kChannel_SkillHigh.Update(fCurrentTime);
        m_kChannel_PlayerBeAttack.Update(fCurrentTime);
        m_kChannel_NpcBeAttack.Update(fCurrentTime);
    }

    /// <summary>Plays a sound at the stored volume; a test play does nothing while its channel is playing.</summary>
    public void Play(AudioChannelType eChannelType, string? resName, int loop, Transform? kParent, bool bTestPlay)
    {
        var volume = GameConfig.CONFIG_AUDIO_VOLUME;
        if (string.IsNullOrEmpty(resName))
        {
            return;
        }

        var channel = GetChannelByType(eChannelType);
        if (channel is null)
        {
            return;
        }

        if ((eChannelType == AudioChannelType.ACT_SKILL_LOW || eChannelType == AudioChannelType.ACT_SKILL_HIGH)
            && OtherSkillChannel(eChannelType).IsPlaying())
        {
            m_kChannel_SkillLow.SetAtten(SKILL_LOW_DUCKED);
        }

        if (bTestPlay && channel.IsPlaying())
        {
            return;
        }

        channel.Play(resName, volume, loop, kParent);
    }

    public void Stop(AudioChannelType eChannelType)
    {
        if ((eChannelType == AudioChannelType.ACT_SKILL_LOW || eChannelType == AudioChannelType.ACT_SKILL_HIGH)
            && OtherSkillChannel(eChannelType).IsPlaying())
        {
            m_kChannel_SkillLow.SetAtten(1f);
        }

        GetChannelByType(eChannelType)?.Stop();
    }

    public void StopByResName(AudioChannelType eChannelType, string kResName) =>
        GetChannelByType(eChannelType)?.StopRadioByName(kResName);

    public void StopAll()
    {
        Stop(AudioChannelType.ACT_DEFAULT);
        Stop(AudioChannelType.ACT_SKILL_LOW);
        Stop(AudioChannelType.ACT_SKILL_HIGH);
        Stop(AudioChannelType.ACT_PLAYER_BEATTACK);
        Stop(AudioChannelType.ACT_NPC_BEATTACK);
    }

    public UT_AudioChannel? GetChannelByType(AudioChannelType eChannelType) => eChannelType switch
    {
        AudioChannelType.ACT_DEFAULT => m_kChannel_Default,
        AudioChannelType.ACT_SKILL_LOW => m_kChannel_SkillLow,
        AudioChannelType.ACT_SKILL_HIGH => m_kChannel_SkillHigh,
        AudioChannelType.ACT_PLAYER_BEATTACK => m_kChannel_PlayerBeAttack,
        AudioChannelType.ACT_NPC_BEATTACK => m_kChannel_NpcBeAttack,
        _ => null,
    };

    public void PlaySound(string _resName, int sex) =>
        Play(AudioChannelType.ACT_SKILL_HIGH, _resName, 1, null, false);

    public void PlayMessageBoxSound(int index, int sex) =>
        Play(AudioChannelType.ACT_SKILL_HIGH, "fix_msg_" + index + (sex == 1 ? "_b" : "_g"), 1, null, false);

    /// <summary>Plays the named clip as music, unless it is already the music's clip.</summary>
    public void PlayBGM(string kName)
    {
        if (m_kBGM_Source is null || m_kBGM_Source.Clip?.Name == kName)
        {
            return;
        }

        m_kBGM_Source.Clip =
            UT_PrefabPoolManager.Instance?.Alloc(UT_PrefabPoolManager.PrefabType.PT_AUDIO, kName, null) as AudioClip;
        m_kBGM_Source.Play();
        ChangeBGM(1, (float)(GameEngine.CurrentOrNull?.Clock.Time ?? 0));
    }

    public void ChangeBGM(int iSourceID, float fCurrentTime)
    {
        if (iSourceID != m_iCurrentBGMSourceID)
        {
            m_iCurrentBGMSourceID = iSourceID;
            m_fLastChangeBGMTime = fCurrentTime;
        }
    }

    public void PauseCurrentBgm() => m_kBGM_Source?.Stop();

    public void PlayCurrentBgm() => m_kBGM_Source?.Play();

    public float GetBgmVolume() => m_kBGM_Source?.Volume ?? 0f;

    public void SetBgmVolume(float volume)
    {
        if (m_kBGM_Source is not null)
        {
            m_kBGM_Source.Volume = volume;
        }
    }

    public void SetCutSceneBGM() => Log.Error("cinematic called here");

    /// <summary>Sets the volume of every sound on the default channel (not the music).</summary>
    public void ChangeBGMVolume(float in_value) => m_kChannel_Default.SetVolume(Math.Clamp(in_value, 0f, 1f));

    private UT_AudioChannel OtherSkillChannel(AudioChannelType eChannelType) =>
        eChannelType == AudioChannelType.ACT_SKILL_LOW ? m_kChannel_SkillHigh : m_kChannel_SkillLow;
}
