using Vellmoor.Game.Scene;
using Vellmoor.Ui;
using Vellmoor.Ui.Elements;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Playtest.Hosting;

public sealed partial class HeadlessHost
{
    public static bool IsSceneSteady =>
        App.Singleton.MainPage.IsScreenClear && PresentationData.State == PresentationStateId.None;

    public static Vector2 MiddleOf(UIElement element)
    {
        var (x, y, width, height) = element.ScreenCoordinates;
        return new Vector2(x + width / 2, y + height / 2);
    }

    /// <summary>Starts the real game afresh, past its title scene, and waits until the menu is ready.</summary>
    public MainPage StartGame(HardwareSettings hardware = HardwareSettings.PC)
    {
        GameScript.Reset();
        AppData.SettingsId = hardware;
        Start(GameScenes.OpenOn(GameScenes.Game));
        Step();
        RunUntil(() => GameScript.Singleton.SplashState == SplashStateId.Game);
        return App.Singleton.MainPage;
    }

    /// <summary>Clicks the middle of an element, and so whatever lies on top of it there.</summary>
    public void Click(UIElement element)
    {
        var middle = MiddleOf(element);
        Click(middle.X, middle.Y);
    }

    /// <summary>Waits until the element has faded or slid in and lies on top, and clicks it.</summary>
    public void ClickWhenReady(UIElement element)
    {
        ScreenCoordinates? before = null;
        RunUntil(() => before == (before = element.ScreenCoordinates) && IsReachable(element), maxSeconds: 10);
        Click(element);
    }

    /// <summary>Waits until a scene shows, with no fade over it and none pending.</summary>
    public void WaitForScene(AppState state) => RunUntil(() => AppData.State == state && IsSceneSteady);

    private static bool IsReachable(UIElement element)
    {
        var middle = MiddleOf(element);
        return Application.HitTest(App.Singleton.MainPage, middle.X, middle.Y) == element && IsFadedIn(element.Parent);
    }

    private static bool IsFadedIn(UIElement? panel) => panel is null || (panel.Opacity == 1 && IsFadedIn(panel.Parent));
}
