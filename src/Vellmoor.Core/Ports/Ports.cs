namespace Vellmoor.Core;

/// <summary>
/// The rules' way out to what the player sees and hears. The game plugs its pages in at start-up; until then, and
/// in a game without a screen, every port is a stand-in that shows nothing and never keeps the rules waiting.
/// </summary>
public static class Ports
{
    public static IMapView MapView { get; set; } = new NoMapView();

    public static IGameScreen Screen { get; set; } = new NoGameScreen();

    public static IShell Shell { get; set; } = new NoShell();

    public static IAudio Audio { get; set; } = new NoAudio();

    /// <summary>Unplugs the pages and forgets a pending scene change.</summary>
    public static void Reset()
    {
        MapView = new NoMapView();
        Screen = new NoGameScreen();
        Shell = new NoShell();
        Audio = new NoAudio();
        PresentationData.State = PresentationStateId.None;
    }
}
