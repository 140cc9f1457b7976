using System.Numerics;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Game.Scene;

/// <summary>Lays out the title scene. It needs no font, page or template, so its first frame comes quickly.</summary>
public static class TitleScene
{
    private const string FarLayer = "Backdrops/titleFar";
    private const string NearLayer = "Backdrops/titleNear";
    private const string Logo = "Interface/logo";
    private const string Invitation = "Interface/titleInvitation";

    /// <summary>The width that the layers still fill at the end of their travel.</summary>
    private const float LayersWidth = 1710;

    /// <summary>Small enough to keep clear of the torch and the tower.</summary>
    private const float LogoScale = 0.8f;

    // How far each layer moves either way, against the pointer.
    private static readonly Vector2 _farTravel = new(14, 8);
    private static readonly Vector2 _nearTravel = new(44, 26);

    /// <summary>Has the pictures decoded while the host is still opening its window.</summary>
    public static void ReadPicturesAhead()
    {
        foreach (var name in (string[])[FarLayer, NearLayer, Logo, Invitation])
        {
            Load(name)?.ReadAhead();
        }
    }

    internal static SceneObject[] Build()
    {
        var (far, near) = (Show(FarLayer), Show(NearLayer));
        var logo = Show(Logo).At(0, 258);
        logo.Transform.LocalScale = new Vector3(LogoScale);
        var invitation = Show(Invitation).At(0, -292);
        var black = new SceneObject("Black", new Picture { Color = Rgba.Black });
        return
        [
            new("Device", new Core.Records.GameSettings(), new AudioManager(), MakeCursors()),
            new SceneObject("Layers", new SceneCanvas { GreatestWidth = LayersWidth }).Add(far, near),
            new SceneObject("Lettering", new SceneCanvas()).Add(logo, invitation, black),
            new(
                "Title",
                new UIBlackFade { BlackFadeImage = black, FadeOutLength = 1.5f, FadeInLength = 1 },
                new BreatheEffect { TargetTransform = invitation.Transform, FactorX = 0, FactorY = 4 },
                MakeMenu(far, near)),
        ];
    }

    private static TitleSceneMenu MakeMenu(SceneObject far, SceneObject near)
    {
        var options = new GameSettings();
        options.LoadFromDisk();
        var theme = options.IsEnabled(GameSettingsOptionId.MusicEnabled) ? AppAudio.LoadClip("Music/theme") : null;
        return new TitleSceneMenu
        {
            MenuMusic = theme,
            MenuMusicAfterItFinishes = theme,
            BackgroundParallax = far,
            BackgroundMinParallax = _farTravel,
            BackgroundMaxParallax = -_farTravel,
            FrontSkeletonParallax = near,
            FrontSkeletonMinParallax = _nearTravel,
            FrontSkeletonMaxParallax = -_nearTravel,
        };
    }

    private static CursorManager MakeCursors() => new()
    {
        PointerCursor = new(Load("Cursors/pointer"), new Vector2(2, 2)),
        TargetCursor = new(Load("Cursors/target"), new Vector2(16, 16)),
    };

    private static SceneObject Show(string name) => new(name, new Picture(Load(name) ?? Texture.White));

    private static Texture? Load(string name) => PackagedResources.LoadTexture("Content/Images/" + name);
}
