/*
 * Checks the game's sounds by looking them up by name and measuring their samples, with no engine
 * needed.
 */
using Gatewise.Content.Sounds;

namespace Gatewise.Tests.Frame;

public sealed class GameSoundsTests
{
    [Theory]
    [InlineData(GameSounds.BTN_CLICK, 0.03f, 0.15f)]
    [InlineData(GameSounds.ABILITY, 0.3f, 1f)]
    public void Each_sound_is_short_unclipped_and_starts_and_ends_in_silence(string name, float minSeconds, float maxSeconds)
    {
        var clip = GameSounds.Find(name)!;

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        // The loudest sample in either direction must be audible yet stay below full scale at 1.
        // The last sample has a tighter limit than the first.
        var peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.2f, 0.8f);
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.001f);
    }

    [Fact]
    public void A_name_without_a_sound_finds_nothing() => Assert.Null(GameSounds.Find("fix_msg_1_b"));
}
