/*
 * Gives IAudio empty virtual bodies, so sound calls return at once and a subclass can override
 * them.
 */
namespace Vellmoor.Core;

/// <summary>Silence.</summary>
public class NoAudio : IAudio
{
    public virtual void PlaySfx(SoundId id) { }

    public virtual void PlaySfx(string? name) { }

    public virtual void PlayMusicTrack(AmbientMusicId trackId) { }
}
