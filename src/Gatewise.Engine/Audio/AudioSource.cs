using Gatewise.Engine.Scene;

namespace Gatewise.Engine.Audio;

/// <summary>A component that plays one clip at a time through the engine's audio output.</summary>
public sealed class AudioSource : Component
{
    [NonCloned]
    private int _handle;

    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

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

    public bool IsPlaying => _handle != 0 && (GameEngine.CurrentOrNull?.Audio.IsPlaying(_handle) ?? false);

    public void Play()
    {
        Stop();
        if (Clip is not null && GameEngine.CurrentOrNull is { } engine)
        {
            _handle = engine.Audio.Play(Clip, _volume, Loop);
        }
    }

    public void Stop()
    {
        if (_handle != 0)
        {
            GameEngine.CurrentOrNull?.Audio.Stop(_handle);
            _handle = 0;
        }
    }

    protected internal override void OnDestroy() => Stop();
}
