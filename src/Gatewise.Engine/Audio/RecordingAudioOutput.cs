/*
 * Keeps the books of sounds without making any: Play files a clip under a new handle with its
 * start on the unscaled clock, and IsPlaying works out from that start and the clip's length
 * whether it would still sound, so nothing has to tick.
 */
using Gatewise.Engine.Timing;

namespace Gatewise.Engine.Audio;

/// <summary>An audio output that plays nothing and remembers what was played, and when, on the engine clock.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly Clock _clock;
    private readonly Dictionary<int, (AudioClip Clip, double Start, bool Loop)> _playing = new();
    private int _next;

    internal RecordingAudioOutput(Clock clock) => _clock = clock;

    internal List<(string Clip, float Volume, double Time)> Played { get; } = new();

    /// <inheritdoc/>
    public int Play(AudioClip clip, float volume, bool loop)
    {
        // Counting up first makes the first handle 1, since 0 means no sound.
        var handle = ++_next;
        _playing[handle] = (clip, _clock.UnscaledTime, loop);
        Played.Add((clip.Name, volume, _clock.UnscaledTime));
        return handle;
    }

    /// <inheritdoc/>
    public void Stop(int handle) => _playing.Remove(handle);

    /// <inheritdoc/>
    public void SetVolume(int handle, float volume)
    {
    }

    /// <inheritdoc/>
    public bool IsPlaying(int handle) =>
        _playing.TryGetValue(handle, out var p) && (p.Loop || _clock.UnscaledTime < p.Start + p.Clip.Length);
}
