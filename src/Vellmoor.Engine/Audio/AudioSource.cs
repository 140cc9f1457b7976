namespace Vellmoor.Engine.Audio;

/// <summary>Plays one clip at a time, and any number of one-shots beside it. It needs no scene object.</summary>
public sealed class AudioSource : SceneComponent
{
    private IVoice? _voice;

    public AudioClip? Clip { get; set; }

    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            _voice?.Volume = field;
        }
    } = 1;

    public bool IsPlaying => _voice is { IsPlaying: true };

    public void Play()
    {
        Stop();
        if (Clip is not null)
        {
            _voice = Host.Current.Audio.Play(Clip, Volume, Loop);
        }
    }

    public void Stop()
    {
        _voice?.Dispose();
        _voice = null;
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1) =>
        Host.Current.Audio.PlayOneShot(clip, Math.Clamp(Volume * volumeScale, 0, 1));

    protected override void OnDestroy() => Stop();
}
