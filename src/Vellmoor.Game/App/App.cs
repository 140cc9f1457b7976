using Vellmoor.Ui.Markup;

namespace Vellmoor.Game;

/// <summary>Builds the root page, and through it every other page, and plugs them into the rules.</summary>
public sealed class App
{
    private static App? _singleton;

    public readonly MainPage MainPage;

    public App()
    {
        ElementClasses.RegisterPage(() => new MapControl());
        ElementClasses.RegisterPage(() => new GameControl());
        ElementClasses.RegisterPage(() => new EditorControl());
        ElementClasses.RegisterPage(() => new CutsceneControl());
        ElementClasses.RegisterPage(() => new MainMenu());
        MainPage = new MainPage();

        Ports.Shell = MainPage;
        Ports.Screen = MainPage.GameControl;
        Ports.MapView = MainPage.GameControl.MapControl;
    }

    /// <summary>Not there yet while the pages are being constructed.</summary>
    public static App Singleton
    {
        get => _singleton ?? throw new InvalidOperationException("The pages are not loaded yet.");
        set => _singleton = value;
    }

    internal static void Reset() => _singleton = null;
}
