using Microsoft.Xna.Framework.Audio;

namespace Gatewise.Desktop.Audio;

/// <summary>
/// Plays the synthesised sounds through MonoGame. Without an audio device (or when the device goes away) the
/// game stays silent and says so once in the log; nothing here ever throws into the frame loop.
/// </summary>
public sealed class SoundOutput : IDisposable
{
    private readonly Dictionary<string, SoundEffect> _effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _lengths = new(StringComparer.Ordinal);
    private readonly Action<string> _log;
    private bool _silent;

    private SoundOutput(Action<string> log) => _log = log;

    public bool IsSilent => _silent;

    /// <summary>Opens the audio output and makes the game's sounds; a missing device gives a silent output.</summary>
    public static SoundOutput Open(Action<string> log)
    {
        var output = new SoundOutput(log);
        output.Add("btn_click", SoundSynth.ButtonClick());
        output.Add("ability", SoundSynth.Ability());
        return output;
    }

    /// <summary>The sounds by name with their lengths in seconds (known even when the output is silent).</summary>
    public IReadOnlyDictionary<string, float> Lengths => _lengths;

    /// <summary>Plays a sound at a volume in 0..1; answers false when nothing could be played.</summary>
    public bool Play(string name, float volume)
    {
        if (_silent || !_effects.TryGetValue(name, out var effect))
        {
            return false;
        }

        try
        {
            return effect.Play(Math.Clamp(volume, 0f, 1f), 0f, 0f);
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or InvalidOperationException)
        {
            GoSilent($"Sound \"{name}\" could not be played ({e.Message}); the game goes on without sound.");
            return false;
        }
    }

    private void Add(string name, short[] samples)
    {
        _lengths[name] = samples.Length / (float)SoundSynth.SampleRate;
        if (_silent)
        {
            return;
        }

        try
        {
            _effects[name] = new SoundEffect(SoundSynth.ToBytes(samples), SoundSynth.SampleRate, AudioChannels.Mono);
        }
        catch (Exception e) when (e is NoAudioHardwareException or TypeInitializationException or DllNotFoundException or InvalidOperationException)
        {
            GoSilent($"No audio device ({e.GetBaseException().Message}); the game runs silent.");
        }
    }

    private void GoSilent(string message)
    {
        if (!_silent)
        {
            _silent = true;
            _log(message);
        }
    }

    public void Dispose()
    {
        foreach (var effect in _effects.Values)
        {
            effect.Dispose();
        }

        _effects.Clear();
    }
}
