using Vellmoor.Core.Model;
using Vellmoor.Core.Rules.Turn;
using Vellmoor.Core.Rules.World;
using Vellmoor.Engine.Hosting;
using Vellmoor.Engine.Scenes;
using Vellmoor.Game;
using Vellmoor.Game.MapView;
using Vellmoor.Ui.Elements;

namespace Vellmoor.WindowProbe;

/// <summary>Runs the real game untouched, and logs what it waits for and where a player would click.</summary>
internal sealed class Commentator(IGame game) : IGame
{
    private static readonly GridCell[] _steps = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];

    private string? _lastRemark;

    private static MainPage Page => App.Singleton.MainPage;

    public void Start() => game.Start();

    public void Update()
    {
        game.Update();
        if (Remark() is { } remark && remark != _lastRemark)
        {
            Log.Info(_lastRemark = remark);
        }
    }

    public void AfterRender() => game.AfterRender();

    public void OnPause(bool paused) => game.OnPause(paused);

    public void OnFocus(bool focused) => game.OnFocus(focused);

    public void OnQuit() => game.OnQuit();

    private static string? Remark() => SceneManager.Find<GameScript>() switch
    {
        { SplashState: SplashStateId.Game } when Page.IsScreenClear => AppData.Session switch
        {
            null => MenuRemark(Page.FindName("PlayMultiplayer")!.ScreenCoordinates),
            { State: InGameStateId.None, HeroRefs: [var hero, ..] } => HeroRemark(hero, Page.GameControl.MapControl),
            _ => null,
        },
        _ => null,
    };

    private static string MenuRemark(ScreenCoordinates button) =>
        $"menu {button.X + button.Width / 2:F0} {button.Y + button.Height / 2:F0}";

    private static string? HeroRemark(MapObject hero, MapControl view)
    {
        if (view.CameraIsBlending)
        {
            return null;
        }

        var free = _steps.Select(step => hero.Position + step).First(cell =>
            AppSupportFunctions.DetermineInteractionTypeWithTile(hero, cell, out _) == TileInteractionId.None
            && WalkPlan.Find(hero, cell) is not null);
        var (x, y) = MapControl.PixelsOf(free) + view.MapScrolling + MapControl.PixelsOf(new GridCell(1, 1)) * 0.5f;
        return $"hero {hero.Position} {free} {x:F0} {y:F0}";
    }
}
