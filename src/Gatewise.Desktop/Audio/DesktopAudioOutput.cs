using Gatewise.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Gatewise.Desktop.Audio;

/// <summary>
/// The engine's audio output through MonoGame: each clip becomes a 16-bit sound once, each play an instance
/// under a handle. Without an audio device (or when the device goes away) the game stays silent and says so
/// once in the log; nothing here throws into the frame loop. The device (about 4 MiB with the sound library's
/// mixer) is opened only once the game may have something to play: on the thread pool at the player's first
/// press (a click's sound comes with its release, a frame or more later), else at the first sound.
/// </summary>
internal sealed class DesktopAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, SoundEffect> _effects = new();
    private readonly Dictionary<int, SoundEffectInstance> _playing = new();
    private readonly List<int> _finished = new();
    private readonly Action<string> _log;
    private Task<Exception?>? _opening;
    private int _next;

    public DesktopAudioOutput(Action<string> log) => _log = log;

    public bool IsSilent { get; private set; }

    /// <summary>Whether the device has been asked for (it may still be opening).</summary>
    public bool IsOpening => _opening != null;

    /// <summary>Starts opening the device on the thread pool, once; a sound asked for meanwhile waits for it.</summary>
    public void Prepare() => _opening ??= Task.Run(TryOpenDevice);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!DeviceReady())
        {
            return 0;
        }

        Sweep();
        var handle = 0;
        Guard($"playing \"{clip.Name}\"", () =>
        {
            if (!_effects.TryGetValue(clip, out var effect))
            {
                effect = new SoundEffect(ToPcm(clip.Samples), clip.SampleRate, AudioChannels.Mono);
                _effects[clip] = effect;
            }

            var instance = effect.CreateInstance();
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.IsLooped = loop;
            instance.Play();
            handle = ++_next;
            _playing[handle] = instance;
        });
        return handle;
    }

    public void Stop(int handle)
    {
        if (_playing.Remove(handle, out var instance))
        {
            Guard("stopping a sound", () =>
            {
                instance.Stop();
                instance.Dispose();
            });
        }
    }

    public void SetVolume(int handle, float volume)
    {
        if (_playing.TryGetValue(handle, out var instance))
        {
            Guard("changing a volume", () => instance.Volume = Math.Clamp(volume, 0f, 1f));
        }
    }

    public bool IsPlaying(int handle) =>
        !IsSilent && _playing.TryGetValue(handle, out var instance) && instance.State == SoundState.Playing;

    /// <summary>Little-endian 16-bit samples from floats in -1..1.</summary>
    public static byte[] ToPcm(float[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var value = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            bytes[i * 2] = (byte)(value & 0xff);
            bytes[(i * 2) + 1] = (byte)((value >> 8) & 0xff);
        }

        return bytes;
    }

    /// <summary>Opens MonoGame's audio: a first sound made and let go brings up the sound library and its device.</summary>
    private static Exception? TryOpenDevice()
    {
        try
        {
            using var probe = new SoundEffect(new byte[2], 44100, AudioChannels.Mono);
            return null;
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            return e;
        }
    }

    /// <summary>Waits for the device (opening it now if no press asked for it before); a device that failed is said once.</summary>
    private bool DeviceReady()
    {
        Prepare();
        if (_opening!.Result is { } failure && !IsSilent)
        {
            IsSilent = true;
            _log($"No sound: opening the audio device failed ({failure.GetBaseException().Message}); the game runs silent.");
        }

        return !IsSilent;
    }

    private static bool IsAudioFailure(Exception e) =>
        e is NoAudioHardwareException or InstancePlayLimitException or InvalidOperationException
            or TypeInitializationException or DllNotFoundException or ObjectDisposedException;

    /// <summary>Lets go of sounds that have ended.</summary>
    private void Sweep()
    {
        _finished.Clear();
        foreach (var (handle, instance) in _playing)
        {
            if (instance.State == SoundState.Stopped)
            {
                _finished.Add(handle);
            }
        }

        foreach (var handle in _finished)
        {
            Stop(handle);
        }
    }

    private void Guard(string what, Action action)
    {
        if (IsSilent)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception e) when (IsAudioFailure(e))
        {
            IsSilent = true;
            _log($"No sound: {what} failed ({e.GetBaseException().Message}); the game runs silent.");
        }
    }

    public void Dispose()
    {
        // A device still opening is waited for, so the sound library is not taken down under it.
        _opening?.Wait();
        foreach (var instance in _playing.Values)
        {
            instance.Dispose();
        }

        foreach (var effect in _effects.Values)
        {
            effect.Dispose();
        }

        _playing.Clear();
        _effects.Clear();
    }
}
