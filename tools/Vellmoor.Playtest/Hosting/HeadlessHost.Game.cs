using Vellmoor.Core.Model;
using Vellmoor.Game;
using Vellmoor.Game.Scene;
using Vellmoor.Ui.Elements;

namespace Vellmoor.Playtest.Hosting;

public sealed partial class HeadlessHost
{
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
        var (x, y, width, height) = element.ScreenCoordinates;
        Click(x + width / 2, y + height / 2);
    }
}
