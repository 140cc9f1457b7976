namespace Vellmoor.Core;

/// <summary>Sound effects and music, each played only while its option is on.</summary>
public interface IAudio
{
    void PlaySfx(SoundId id);

    /// <summary>Plays the effect that a template or script names. A missing or unknown name plays nothing.</summary>
    void PlaySfx(string? name);

    void PlayMusicTrack(AmbientMusicId trackId);
}
