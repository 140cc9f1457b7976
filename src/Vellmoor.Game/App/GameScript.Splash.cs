/*
 * Takes the game from a black screen with a logo to the title menu, one step per drawn frame, and
 * draws the interface from then on. AfterRender passes each step through StartUpOrQuit to
 * StepSplash, whose methods draw and move SplashState forward. Update and the saving at the close
 * read the same state to learn whether the pages exist yet. Both fades share FadeAlpha, so the
 * second starts from the black that the first left.
 */
namespace Vellmoor.Game;

/// <summary>The steps from the first frame to the title menu.</summary>
public enum SplashStateId
{
    /// <summary>
    /// The order counts: other code compares these values with &lt; and &gt;= to tell whether
    /// loading is over.
    /// </summary>
    DrawOnce,
    Loading,
    FirstUpdateAfterLoading,
    FadingOut,
    FadingInMenu,
    Game,
}

public sealed partial class GameScript
{
    private const float SplashSeconds = 2;
    private const float SplashFadeSeconds = 1.4f;
    private const float MenuFadeSeconds = 2;
    private const float LogoShareOfHeight = 0.9f;

    private Texture? CompanyLogo;
    private float SplashTimer = SplashSeconds;
    private float FadeAlpha;

    public SplashStateId SplashState { get; private set; }

    protected override void AfterRender()
    {
        if (SplashState == SplashStateId.Game)
        {
            DrawInterface();
        }
        else
        {
            StartUpOrQuit(StepSplash);
        }
    }

    /// <summary>A step that failed would fail again in every frame, and the menu would never come.</summary>
    private void StartUpOrQuit(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            // Switched off before the abort, so that the failed step is not left to run again.
            IsEnabled = false;
            Host.Abort("Vellmoor cannot start", failure);
        }
    }

    private void StepSplash()
    {
        switch (SplashState)
        {
            case SplashStateId.DrawOnce:
                // Nothing is loaded in this frame, so the logo can reach the screen before loading
                // holds up the main thread.
                DrawSplash();
                SplashState = SplashStateId.Loading;
                break;
            case SplashStateId.Loading:
                LoadBehindSplash();
                break;
            case SplashStateId.FirstUpdateAfterLoading:
                HoldSplash();
                break;
            case SplashStateId.FadingOut:
                FadeSplashOut();
                break;
            case SplashStateId.FadingInMenu:
                FadeMenuIn();
                break;
        }
    }

    private void LoadBehindSplash()
    {
        // A handheld has loaded everything in Start already.
        if (!Device.IsHandheld)
        {
            LoadEverything();
        }

        // Set only after loading, because it lets Update run, and Update needs the pages.
        SplashState = SplashStateId.FirstUpdateAfterLoading;
        DrawSplash();
    }

    private void HoldSplash()
    {
        // The splash's full black then covers this interface.
        DrawInterface();
        DrawSplash();
        SplashTimer -= Time.Elapsed;
        if (SplashTimer <= 0)
        {
            // Leaving the state here makes this block run once. The settings are read before the
            // sound buttons are brought up to date.
            SplashState = SplashStateId.FadingOut;
            Social.Authenticate(ProcessAuthentication);
            AppData.Settings.LoadFromDisk();
            MainPage.UpdateSoundMusicOnOff();
            AppFunctionsManager.LoadMainMenu();
        }
    }

    private void FadeSplashOut()
    {
        DrawSplash();
        // A frame of 0.07 seconds adds 0.05. The cap keeps a long frame from pushing the alpha
        // past 1.
        FadeAlpha = Math.Min(1, FadeAlpha + Time.Elapsed / SplashFadeSeconds);
        if (FadeAlpha >= 1)
        {
            SplashState = SplashStateId.FadingInMenu;
            // The menu's buttons are set while the screen is wholly black, so the change is not
            // seen.
            MainPage.MenuState = MainMenuStatusId.DefaultButtons;
        }

        DrawBlack(FadeAlpha);
    }

    private void FadeMenuIn()
    {
        DrawInterface();
        // Counts down from the 1 that the fade-out reached; a frame of 0.1 seconds takes off 0.05.
        FadeAlpha = Math.Max(0, FadeAlpha - Time.Elapsed / MenuFadeSeconds);
        if (FadeAlpha <= 0)
        {
            SplashState = SplashStateId.Game;
        }

        DrawBlack(FadeAlpha);
    }

    private void DrawSplash()
    {
        DrawBlack(1);
        if (CompanyLogo is not null)
        {
            // The logo is a centred square: on a screen of 1920 by 1080 its side is 972, at x 474
            // and y 54.
            var side = LogoShareOfHeight * Screen.Height;
            var (x, y) = ((Screen.Width - side) / 2, (Screen.Height - side) / 2);
            Painter.DrawUserPrimitive(
                x, y, side, side, CompanyLogo, Rgba.White, 0, default, Painter.WholeTexture, Painter.DefaultMaterial);
        }
    }

    private void DrawInterface()
    {
        // The scroll is converted before the root is drawn, so that the drawing finds this frame's
        // values.
        var scroll = MainPage.GameControl.MapControl.MapScrolling;
        RenderMapScrollingTransformedX = scroll.X * Application.Current.ScaleFactor;
        RenderMapScrollingTransformedY = scroll.Y * Application.Current.ScaleFactor;
        Painter.DrawElement(Application.Current.RootVisual, 1);
    }

    private static void DrawBlack(float alpha) =>
        Painter.DrawRectangle(0, 0, Screen.Width, Screen.Height, Color.FromArgb(255, 0, 0, 0), alpha);
}
