namespace Vellmoor.Engine.Audio;

/// <summary>The host's end of sound. Volumes run from 0 to 1.</summary>
public interface IAudioDevice
{
    /// <summary>Plays a short clip to its end, over whatever else sounds.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    IVoice Play(AudioClip clip, float volume, bool loop);
}

/// <summary>A clip that was started. Disposing of it stops it.</summary>
public interface IVoice : IDisposable
{
    bool IsPlaying { get; }

    float Volume { get; set; }
}
