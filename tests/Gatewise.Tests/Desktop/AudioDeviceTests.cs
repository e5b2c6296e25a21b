using Gatewise.Desktop.Audio;
using Gatewise.Engine.Audio;

namespace Gatewise.Tests.Desktop;

/// <summary>
/// The sound device opens late (at the player's first press, or the first sound) and on the thread pool. Whether
/// this machine has a device is not up to the test, so each case holds either way.
/// </summary>
public sealed class AudioDeviceTests
{
    private static readonly AudioClip Tick = new("tick", new float[441], 44100);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sound_waits_for_the_device_and_a_missing_device_is_said_once(bool pressedFirst)
    {
        var said = new List<string>();
        using var audio = new DesktopAudioOutput(said.Add);
        Assert.False(audio.IsOpening);
        if (pressedFirst)
        {
            audio.Prepare();
        }

        var first = audio.Play(Tick, 1f, loop: true);
        var second = audio.Play(Tick, 1f, loop: true);

        Assert.True(audio.IsOpening);
        if (audio.IsSilent)
        {
            Assert.Equal((0, 0), (first, second));
            Assert.Contains("opening the audio device failed", Assert.Single(said));
        }
        else
        {
            Assert.Empty(said);
            Assert.True(first > 0 && second > first);
            Assert.True(audio.IsPlaying(first));
            audio.Stop(first);
            Assert.False(audio.IsPlaying(first));
        }
    }
}
