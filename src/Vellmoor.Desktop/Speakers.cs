/*
 * Plays clips through XNA sound effects in two ways. One-shots share one effect for each clip,
 * loaded at its first play and kept from then on. A started voice gets an effect of its own, which
 * lasts until the caller disposes of the voice.
 */
using Microsoft.Xna.Framework.Audio;

namespace Vellmoor.Desktop;

/// <summary>Plays sound on the system's audio device.</summary>
internal sealed class Speakers : IAudioDevice
{
    private readonly Dictionary<AudioClip, SoundEffect> _effects = [];

    public static IAudioDevice OpenOrSilent()
    {
        try
        {
            SoundEffect.Initialize();
            return new Speakers();
        }
        catch (NoAudioHardwareException)
        {
            Log.Info("There is no audio device, so the game runs silently.");
            return new SilentAudioDevice();
        }
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (!_effects.TryGetValue(clip, out var effect))
        {
            _effects[clip] = effect = Load(clip);
        }

        effect.Play(volume, pitch: 0, pan: 0);
    }

    public IVoice Play(AudioClip clip, float volume, bool loop) => new Voice(Load(clip), volume, loop);

    /// <summary>
    /// The cast holds because AudioClip admits only 1 or 2 channels, the values of Mono and Stereo.
    /// </summary>
    private static SoundEffect Load(AudioClip clip) =>
        new(clip.ReadSamples(), clip.SampleRate, (AudioChannels)clip.Channels);

    // Music is large, so a voice owns its samples and frees them when it stops.
    private sealed class Voice : IVoice
    {
        private readonly SoundEffect _effect;
        private readonly SoundEffectInstance _instance;

        public Voice(SoundEffect effect, float volume, bool loop)
        {
            _effect = effect;
            _instance = effect.CreateInstance();
            _instance.Volume = volume;
            _instance.IsLooped = loop;
            _instance.Play();
        }

        /// <summary>
        /// Turns false when an unlooped clip runs out, but the samples stay in memory until
        /// Dispose.
        /// </summary>
        public bool IsPlaying => _instance.State == SoundState.Playing;

        public float Volume
        {
            get => _instance.Volume;
            set => _instance.Volume = value;
        }

        public void Dispose()
        {
            // The instance plays from the effect's samples, so it is stopped and disposed of
            // before the effect.
            _instance.Stop();
            _instance.Dispose();
            _effect.Dispose();
        }
    }
}
