/*
 * Plays one-off sounds on the source that suits their kind: interface effects, footsteps or
 * crowds. An effect's id leads to an array of clips, from which one is drawn, and each path ends
 * in PlayOnce. A null clip is skipped there, so an id whose array is unset or empty stays silent.
 */
namespace Vellmoor.Game.Scene;

/// <summary>The sounds of a scene's interface.</summary>
public enum SoundFxId
{
    UISelectorMove,
    UISelectorAccept,
    UIError,
}

// Operations that nothing calls yet.
public sealed partial class AudioManager
{
    public AudioClip[]? UISelectorMoveClip, UISelectAcceptClip, UIErrorClip;

    /// <summary>One of the sound's clips, at random.</summary>
    public AudioClip? GetClip(SoundFxId id) => SceneRandom.Pick(id switch
    {
        SoundFxId.UISelectorMove => UISelectorMoveClip,
        SoundFxId.UISelectorAccept => UISelectAcceptClip,
        SoundFxId.UIError => UIErrorClip,
        _ => null,
    });

    public void PlaySfx(SoundFxId id) => PlaySfx(GetClip(id));

    public void PlaySfx(AudioClip[] clips) => PlaySfx(SceneRandom.Pick(clips));

    /// <summary>
    /// The assignment yields the clip, so the source's Clip is replaced, even by null, before
    /// PlayOnce decides whether to play.
    /// </summary>
    public void PlaySfx(AudioClip? clip) => PlayOnce(OneOffSource, OneOffSource.Clip = clip);

    public void PlayFootstep(AudioClip? clip) => PlayOnce(FootstepsSource, clip);

    public void PlayCrowdSource(AudioClip? clip) => PlayOnce(OneOffSourceForCrowds, clip);

    private static void PlayOnce(AudioSource source, AudioClip? clip)
    {
        if (clip is not null)
        {
            source.PlayOneShot(clip);
        }
    }
}
