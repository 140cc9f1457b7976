namespace Vellmoor.Game.Screens.Menu;

/// <summary>The page between missions: the village, the campaign's introduction and its ending.</summary>
public sealed partial class CutsceneControl : UserControl, IUpdateVisuals
{
    public readonly TextTyper TextTyper = new();

    private readonly Dictionary<object, Action> _clicks = [];

    public CutsceneControl()
    {
        InitializeComponent();
        WireStoryScreens();
        WireConversations();
        WireShop();
        LoadSettings(AppData.SettingsId);
    }

    private static MainPage MainPage => App.Singleton.MainPage;

    private float DesignWidth => ActualWidth * Application.Current.ScaleFactorReverse;

    public void UpdateVisuals(float elapsedTime, float elapsedTimeStart)
    {
        HeroIntroScreen.SetVisible(AppData.Cutscene == CutsceneId.HeroIntro);
        DemoFinishedScreen.SetVisible(AppData.Cutscene == CutsceneId.GameCompleted);
        VillageScreen.SetVisible(AppData.Cutscene == CutsceneId.Village);
        switch (AppData.Cutscene)
        {
            case CutsceneId.HeroIntro:
                UpdateHeroIntro(elapsedTime);
                break;
            case CutsceneId.GameCompleted:
                UpdateGameCompleted(elapsedTime);
                break;
            case CutsceneId.Village:
                UpdateVillage(elapsedTime);
                break;
        }

        UpdateSpeech(elapsedTime, elapsedTimeStart);
    }

    public void OnTextButtonClick(object sender, MouseButtonEventArgs e)
    {
        // The page hears this release next, and must not take it for a tap on the villager behind the button.
        e.Handled = true;
        if (!MainPage.IsBlackScreenShowing && _clicks.TryGetValue(sender, out var click))
        {
            click();
        }
    }

    private void InitializeComponent() =>
        Application.LoadComponent(this, "/Vellmoor;component/Controls/CutsceneControl.xaml");

    private void OnClick(UIElement element, Action action, SoundId sound = SoundId.InterfaceClick)
    {
        PresentatorFunctions.RegisterForMouseClick(element, OnTextButtonClick);
        _clicks[element] = () =>
        {
            AppAudio.PlaySfx(sound);
            action();
        };
    }

    /// <summary>Centres an element of a canvas, where it may be wider than the screen.</summary>
    private void Centre(FrameworkElement element) => Canvas.SetLeft(element, (DesignWidth - element.Width) / 2);
}
