using Gatewise.Engine.Scene;

namespace Gatewise.Engine.Audio;

/// <summary>A component that plays one clip at a time through the engine's audio output.</summary>
public sealed class AudioSource : Component
{
    [NonCloned]
    private int _handle;

    private float _volume = 1f;

    /// <summary>The clip <see cref="Play"/> plays; changing it does not stop what is playing.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Volume 0..1 (values outside are clamped); changes the sound that is playing too.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_handle != 0)
            {
                GameEngine.CurrentOrNull?.Audio.SetVolume(_handle, _volume);
            }
        }
    }

    internal bool IsPlaying => _handle != 0 && (GameEngine.CurrentOrNull?.Audio.IsPlaying(_handle) ?? false);

    /// <summary>Plays the clip from its start, stopping what this source played before; nothing without a clip or a running engine.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && GameEngine.CurrentOrNull is { } engine)
        {
            _handle = engine.Audio.Play(Clip, _volume, Loop);
        }
    }

    /// <summary>Stops this source's sound; nothing when none plays.</summary>
    public void Stop()
    {
        if (_handle != 0)
        {
            GameEngine.CurrentOrNull?.Audio.Stop(_handle);
            _handle = 0;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDestroy() => Stop();
}
