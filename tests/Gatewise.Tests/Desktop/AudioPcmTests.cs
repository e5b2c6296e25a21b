/*
 * Checks the conversion of float samples to signed 16-bit bytes, including samples outside the
 * range -1 to 1.
 */
using Gatewise.Desktop.Audio;

namespace Gatewise.Tests.Desktop;

public sealed class AudioPcmTests
{
    [Fact]
    public void Samples_become_little_endian_16_bit_and_are_clipped()
    {
        var pcm = DesktopAudioOutput.ToPcm([0f, 1f, -1f, 0.5f, 3f, -7f]);

        short At(int i) => (short)(pcm[i * 2] | (pcm[(i * 2) + 1] << 8));
        Assert.Equal(12, pcm.Length);
        Assert.Equal(0, At(0));
        Assert.Equal(short.MaxValue, At(1));
        Assert.Equal(-short.MaxValue, At(2));
        // 0.5 × 32767 is 16383.5, so the expected value needs rounding, not truncation.
        Assert.Equal(16384, At(3));
        Assert.Equal(short.MaxValue, At(4));
        Assert.Equal(-short.MaxValue, At(5));
    }
}
