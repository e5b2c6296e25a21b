/*
 * Plays sounds through the audio manager of a headless game and checks them from two sides: what
 * reached the audio output (Game.Audio.Played) and what a channel still holds (m_kAudioList). A
 * request can appear in one and not the other, which is why several tests read both. Ended entries
 * leave a channel as frames run, so the tests advance the game before expecting a list to shrink.
 */
using Gatewise.Content.Sounds;
using Gatewise.Frame;
using Gatewise.Frame.Audio;
using Gatewise.Frame.Config;
using Gatewise.Tests.Harness;
using static Gatewise.Frame.Audio.UT_AudioManager;

namespace Gatewise.Tests.Host;

public sealed class AudioTests : GameTest
{
    private UT_AudioChannel Default => UT_AudioManager.Instance.m_kChannel_Default;

    [Fact]
    public void A_full_channel_drops_the_eleventh_click()
    {
        // No frame runs between these plays, so no earlier click can have ended; the channel takes
        // ten, and the last one is neither listed nor heard.
        for (var i = 0; i < 11; i++)
        {
            LC_Helper.PlayButtonClickAudio();
        }

        Assert.Equal(10, Game.Audio.Played.Count);
        Assert.Equal(10, Default.m_kAudioList.Count);
    }

    [Fact]
    public void A_looped_sound_stays_for_its_passes_and_its_object_goes_with_it()
    {
        var start = (float)Game.Time;
        UT_AudioManager.Instance.Play(AudioChannelType.ACT_DEFAULT, GameSounds.ABILITY, 3, null, false);
        var sound = Default.m_kAudioList.Single();
        var length = sound.Clip!.Length;
        Assert.Equal(start + (3 * length), sound.EndTime, 4);
        Assert.NotNull(Game.Find("ClientAPP/ability"));

        // The end is bracketed: this stops 0.05 s before the third pass is over, and the next 0.1
        // s goes 0.05 s beyond it.
        Game.RunFor((3 * length) - 0.05f);
        Assert.Single(Default.m_kAudioList);

        Game.RunFor(0.1f);
        Assert.Empty(Default.m_kAudioList);
        Assert.Null(Game.Find("ClientAPP/ability"));
    }

    /// <summary>
    /// A stored 2.5 is cut to 1, and NaN, which no ordinary comparison would catch, also plays at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2.5f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void Sounds_play_at_the_stored_volume_clamped_to_full(float stored, float heard)
    {
        GameConfig.CONFIG_AUDIO_VOLUME = stored;

        LC_Helper.PlayButtonClickAudio();

        Assert.Equal(heard, Game.Audio.Played.Single().Volume);
    }

    [Fact]
    public void A_sound_the_pools_lack_plays_nothing_and_leaves_a_frame_later()
    {
        UT_AudioManager.Instance.Play(AudioChannelType.ACT_DEFAULT, "fanfare", 1, null, false);

        Assert.True(Game.Log.Contains("can't play audiofanfare"));
        Assert.Empty(Game.Audio.Played);
        // Updating the channel without moving the game time on keeps the failed entry; the frame
        // stepped below removes it.
        Default.Update((float)Game.Time);
        Assert.Single(Default.m_kAudioList);
        Game.Step();
        Assert.Empty(Default.m_kAudioList);
    }

    [Fact]
    public void A_test_play_waits_for_its_channel_and_the_skill_channels_duck_each_other()
    {
        var manager = UT_AudioManager.Instance;
        manager.Play(AudioChannelType.ACT_SKILL_HIGH, GameSounds.ABILITY, 1, null, false);
        // The ability sound still occupies the channel, so a play with bTestPlay set adds no
        // second entry.
        manager.Play(AudioChannelType.ACT_SKILL_HIGH, GameSounds.BTN_CLICK, 1, null, bTestPlay: true);
        Assert.Single(manager.m_kChannel_SkillHigh.m_kAudioList);

        manager.Play(AudioChannelType.ACT_SKILL_LOW, GameSounds.BTN_CLICK, 1, null, false);
        // The low channel drops to 0.9 while the high one is sounding, and stopping it puts its
        // factor back to 1.
        Assert.Equal(0.9f, manager.m_kChannel_SkillLow.m_atten);

        manager.Stop(AudioChannelType.ACT_SKILL_LOW);
        Assert.Equal(1f, manager.m_kChannel_SkillLow.m_atten);
    }
}
