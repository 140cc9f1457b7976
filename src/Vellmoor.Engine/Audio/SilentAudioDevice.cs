namespace Vellmoor.Engine.Audio;

/// <summary>Makes no sound, but lets every clip take its time, so the game behaves as it does with speakers.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public event Action<AudioClip>? Played;

    /// <summary>The voice that was started last.</summary>
    public IVoice? LatestVoice { get; private set; }

    public void PlayOneShot(AudioClip clip, float volume) => Played?.Invoke(clip);

    public IVoice Play(AudioClip clip, float volume, bool loop)
    {
        Played?.Invoke(clip);
        var end = loop ? float.PositiveInfinity : Time.UnscaledSinceStart + clip.Seconds;
        return LatestVoice = new Voice(end) { Volume = volume };
    }

    private sealed class Voice(float endTime) : IVoice
    {
        private bool _isStopped;

        public bool IsPlaying => !_isStopped && Time.UnscaledSinceStart < endTime;

        public float Volume { get; set; }

        public void Dispose() => _isStopped = true;
    }
}
