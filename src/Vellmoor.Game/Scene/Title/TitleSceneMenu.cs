/*
 * Start begins the music and the fade from black and notes where the two layers rest. Update then
 * keeps the music going and reads input until a click or a touch sets _isLeaving, after which only
 * the layers still follow the pointer. The closing fade loads the game scene when it completes.
 * The scene must hold a UIBlackFade and an AudioManager, through which the fades and the music
 * run.
 */
using System.Numerics;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Game.Scene;

/// <summary>Fades the title in with its music, moves its layers with the pointer, and waits for a click.</summary>
public sealed class TitleSceneMenu : SceneComponent
{
    private const float SecondsBetweenPieces = 0.1f;

    public AudioClip? MenuMusic, MenuMusicAfterItFinishes;
    public required SceneObject BackgroundParallax, FrontSkeletonParallax;
    public Vector2 BackgroundMinParallax, BackgroundMaxParallax, BackgroundDefaultPosition;
    public Vector2 FrontSkeletonMinParallax, FrontSkeletonMaxParallax, FrontSkeletonBasePosition;

    /// <summary>
    /// Never reset, so the closing fade is requested once, and KeepMusicPlaying cannot start a new
    /// piece once the music has faded to silence.
    /// </summary>
    private bool _isLeaving;

    private static UIBlackFade BlackFade => UIBlackFade.Required;

    private static AudioManager Audio => AudioManager.Required;

    /// <summary>Offsets a layer from min to max as the pointer goes from the bottom left to the top right.</summary>
    public static void ApplyParallax(Transform t, Vector2 min, Vector2 max, Vector2 basePosition)
    {
        var share = InputState.PointerPosition / new Vector2(Screen.Width, Screen.Height);
        // The clamp holds the layer within its travel when the pointer leaves the window. From
        // (14, 8) to (-14, -8), a pointer in the middle gives no offset.
        var offset = Vector2.Lerp(min, max, Vector2.Clamp(share, Vector2.Zero, Vector2.One));
        t.LocalPosition = new Vector3(basePosition + offset, t.LocalPosition.Z);
    }

    public static void LoadGameOnTransitionCompleted() => SceneManager.LoadScene(GameScenes.Game);

    protected override void Start()
    {
        Audio.PlayMusic(MenuMusic, 0, loop: false);
        FadeFromBlack();
        // Read once, before Update first moves the layers; offsets added to the current position
        // instead would pile up frame by frame.
        BackgroundDefaultPosition = BackgroundParallax.Transform.LocalPosition.AsVector2();
        FrontSkeletonBasePosition = FrontSkeletonParallax.Transform.LocalPosition.AsVector2();
    }

    protected override void Update()
    {
        if (!_isLeaving)
        {
            KeepMusicPlaying();
            ReadInput();
        }

        var (far, near) = (BackgroundParallax.Transform, FrontSkeletonParallax.Transform);
        ApplyParallax(far, BackgroundMinParallax, BackgroundMaxParallax, BackgroundDefaultPosition);
        ApplyParallax(near, FrontSkeletonMinParallax, FrontSkeletonMaxParallax, FrontSkeletonBasePosition);
    }

    private static void FadeFromBlack()
    {
        // Hide waits a frame before its first step and does not activate the sheet, so the sheet
        // has to be black and active beforehand.
        BlackFade.StartFullBlack();
        BlackFade.Hide(null);
    }

    private void KeepMusicPlaying()
    {
        // A change of music under way counts as playing. Without that, the pause before the next
        // piece would restart the change every frame.
        if (MenuMusicAfterItFinishes is not null && !Audio.IsMusicPlaying())
        {
            Audio.PlayMusic(MenuMusicAfterItFinishes, SecondsBetweenPieces, loop: true);
        }
    }

    private void ReadInput()
    {
        if (InputState.WentDown(KeyCode.F1))
        {
            FadeFromBlack();
        }

        if (InputState.WentDown(KeyCode.F2))
        {
            BlackFade.Show(null);
        }

        if (ScenePointer.WentDown)
        {
            _isLeaving = true;
            BlackFade.Show(LoadGameOnTransitionCompleted);

            // The music ends with the scene, and would otherwise break off.
            Audio.PlayMusic(null, 0, loop: false);
        }
    }
}
