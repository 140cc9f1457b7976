using GameSettings = Vellmoor.Core.Records.GameSettings;

namespace Vellmoor.Game.Scene;

/// <summary>The title scene's sound: music that changes with a fade, at the volumes of the device's options.</summary>
public sealed partial class AudioManager : SceneSingleton<AudioManager>
{
    private const float FadeInPerSecond = 1.2f;

    public readonly AudioSource OneOffSourceForCrowds = new(), OneOffSource = new(), FootstepsSource = new();
    public readonly AudioSource MusicSource = new();

    /// <summary>How far the music is faded in, from 0 to 1.</summary>
    public float LocalMusicVolume = 1;

    public float CrowdSourceVolumeAdjust = 0.5f;

    /// <summary>The change of music that is under way.</summary>
    public Routine? MusicRoutine
    {
        get => field is { IsRunning: true } ? field : null;
        private set;
    }

    /// <summary>Fades out what is playing, waits, and fades the clip in. No clip means silence.</summary>
    public void PlayMusic(AudioClip? clip, float delayToStart, bool loop)
    {
        MusicRoutine?.Stop();
        MusicRoutine = StartRoutine(ChangeMusic(clip, delayToStart, loop));
    }

    public bool IsMusicPlaying() => MusicRoutine is not null || MusicSource.IsPlaying;

    protected override void Update()
    {
        var options = GameSettings.Required.Options;
        MusicSource.Volume = options.MusicVolume * LocalMusicVolume;
        FootstepsSource.Volume = options.FootstepsVolume;
        OneOffSource.Volume = options.SoundVolume;
        OneOffSourceForCrowds.Volume = options.SoundVolume * CrowdSourceVolumeAdjust;
    }

    protected override void OnDestroy()
    {
        MusicSource.Stop();
        base.OnDestroy();
    }

    private IEnumerable<Wait> ChangeMusic(AudioClip? clip, float delayToStart, bool loop)
    {
        while ((LocalMusicVolume = Math.Max(0, LocalMusicVolume - Time.Elapsed)) > 0)
        {
            yield return Wait.NextFrame;
        }

        MusicSource.Stop();
        MusicSource.Clip = null;
        if (clip is null)
        {
            yield break;
        }

        if (delayToStart > 0)
        {
            yield return new Wait(delayToStart);
        }

        (MusicSource.Loop, MusicSource.Clip, MusicSource.Volume) = (loop, clip, 0);
        MusicSource.Play();
        while ((LocalMusicVolume = Math.Min(1, LocalMusicVolume + FadeInPerSecond * Time.Elapsed)) < 1)
        {
            yield return Wait.NextFrame;
        }
    }
}
