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
    /// <summary>The five channels. The game plays its two sounds ("btn_click", "ability") on the default one.</summary>
    public enum AudioChannelType
    {
        /// <summary>The channel of every sound the game plays; ten at once.</summary>
        ACT_DEFAULT = 0,

        // Channels of skill and hit sounds, which this game does not have; kept by name.
#pragma warning disable CS1591
        ACT_SKILL_LOW = 1,
        ACT_SKILL_HIGH = 2,
        ACT_PLAYER_BEATTACK = 3,
        ACT_NPC_BEATTACK = 4,
#pragma warning restore CS1591
    }

    private const string MUSIC_KEY = "Music";
    private const float SKILL_LOW_DUCKED = 0.9f;

    private static UT_AudioManager? instance;

    /// <summary>The default channel, ten sounds; every sound of the game plays here.</summary>
    public UT_AudioChannel m_kChannel_Default = new(10);

    /// <summary>
    /// The low skill channel, twenty sounds; it plays at 0.9 while the high one plays too. Unused by the game.
    /// </summary>
    public UT_AudioChannel m_kChannel_SkillLow = new(20);

    /// <summary>The high skill channel, forty sounds. Unused by the game, as are the two below.</summary>
    public UT_AudioChannel m_kChannel_SkillHigh = new(40);

    /// <summary>The player-hit channel, five sounds.</summary>
    public UT_AudioChannel m_kChannel_PlayerBeAttack = new(5);

    /// <summary>The NPC-hit channel, ten sounds.</summary>
    public UT_AudioChannel m_kChannel_NpcBeAttack = new(10);

    /// <summary>
    /// The looping music source under the application root, at the stored "Music" volume; null until <see cref="Init"/>
    /// runs in a running game. It plays no clip unless <see cref="PlayBGM"/> gives it one.
    /// </summary>
    public AudioSource? m_kBGM_Source;

    /// <summary>Engine time of the last change of music source; −100 after <see cref="Init"/>.</summary>
    public float m_fLastChangeBGMTime;

    /// <summary>The current music source's number; 1 after <see cref="Init"/>.</summary>
    public int m_iCurrentBGMSourceID;

    static UT_AudioManager()
    {
        StaticResets.Register(() => instance = null);
    }

    /// <summary>The one audio manager, made on first use; <see cref="Init"/> sets it up.</summary>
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

    /// <summary>
    /// Drops the sounds that have ended on every channel; the frame loop calls it last in every frame with the current
    /// time.
    /// </summary>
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

    /// <summary>
    /// Stops every sound of the channel (and lifts the low skill channel's ducking when the other skill channel plays).
    /// </summary>
    public void Stop(AudioChannelType eChannelType)
    {
        if ((eChannelType == AudioChannelType.ACT_SKILL_LOW || eChannelType == AudioChannelType.ACT_SKILL_HIGH)
            && OtherSkillChannel(eChannelType).IsPlaying())
        {
            m_kChannel_SkillLow.SetAtten(1f);
        }

        GetChannelByType(eChannelType)?.Stop();
    }

    /// <summary>Stops every sound named <paramref name="kResName"/> on the channel.</summary>
    public void StopByResName(AudioChannelType eChannelType, string kResName) =>
        GetChannelByType(eChannelType)?.StopRadioByName(kResName);

    /// <summary>Stops every sound on every channel; the music goes on.</summary>
    public void StopAll()
    {
        Stop(AudioChannelType.ACT_DEFAULT);
        Stop(AudioChannelType.ACT_SKILL_LOW);
        Stop(AudioChannelType.ACT_SKILL_HIGH);
        Stop(AudioChannelType.ACT_PLAYER_BEATTACK);
        Stop(AudioChannelType.ACT_NPC_BEATTACK);
    }

    /// <summary>The channel of that type; null for a value that is not one of the five.</summary>
    public UT_AudioChannel? GetChannelByType(AudioChannelType eChannelType) => eChannelType switch
    {
        AudioChannelType.ACT_DEFAULT => m_kChannel_Default,
        AudioChannelType.ACT_SKILL_LOW => m_kChannel_SkillLow,
        AudioChannelType.ACT_SKILL_HIGH => m_kChannel_SkillHigh,
        AudioChannelType.ACT_PLAYER_BEATTACK => m_kChannel_PlayerBeAttack,
        AudioChannelType.ACT_NPC_BEATTACK => m_kChannel_NpcBeAttack,
        _ => null,
    };

    /// <summary>
    /// Plays <paramref name="_resName"/> once on the high skill channel; <paramref name="sex"/> is not used.
    /// </summary>
    public void PlaySound(string _resName, int sex) =>
        Play(AudioChannelType.ACT_SKILL_HIGH, _resName, 1, null, false);

    /// <summary>
    /// Plays the message sound "fix_msg_" + <paramref name="index"/> + "_b" (<paramref name="sex"/> 1) or "_g" on the
    /// high skill channel; the game has no such clips, so it logs and plays nothing.
    /// </summary>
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

    /// <summary>
    /// Records a change to music source <paramref name="iSourceID"/> at <paramref name="fCurrentTime"/>; the same
    /// source changes nothing.
    /// </summary>
    public void ChangeBGM(int iSourceID, float fCurrentTime)
    {
        if (iSourceID != m_iCurrentBGMSourceID)
        {
            m_iCurrentBGMSourceID = iSourceID;
            m_fLastChangeBGMTime = fCurrentTime;
        }
    }

    /// <summary>Stops the music.</summary>
    public void PauseCurrentBgm() => m_kBGM_Source?.Stop();

    /// <summary>Plays the music source's clip, if it has one.</summary>
    public void PlayCurrentBgm() => m_kBGM_Source?.Play();

    /// <summary>The music's volume; 0 without a music source.</summary>
    public float GetBgmVolume() => m_kBGM_Source?.Volume ?? 0f;

    /// <summary>Sets the music's volume for this run; it is not stored.</summary>
    public void SetBgmVolume(float volume)
    {
        if (m_kBGM_Source is not null)
        {
            m_kBGM_Source.Volume = volume;
        }
    }

    /// <summary>Logs an error: the game has no cut scenes.</summary>
    public void SetCutSceneBGM() => Log.Error("cinematic called here");

    /// <summary>Sets the volume of every sound on the default channel (not the music).</summary>
    public void ChangeBGMVolume(float in_value) => m_kChannel_Default.SetVolume(Math.Clamp(in_value, 0f, 1f));

    private UT_AudioChannel OtherSkillChannel(AudioChannelType eChannelType) =>
        eChannelType == AudioChannelType.ACT_SKILL_LOW ? m_kChannel_SkillHigh : m_kChannel_SkillLow;
}
