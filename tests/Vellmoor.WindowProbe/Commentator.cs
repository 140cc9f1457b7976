using Vellmoor.Core;
using Vellmoor.Core.Model;
using Vellmoor.Core.Persist;
using Vellmoor.Core.Rules.Turn;
using Vellmoor.Core.Rules.World;
using Vellmoor.Engine.Hosting;
using Vellmoor.Engine.Scenes;
using Vellmoor.Game;
using Vellmoor.Game.MapView;
using Vellmoor.Ui;
using Vellmoor.Ui.Elements;

namespace Vellmoor.WindowProbe;

/// <summary>Runs the real game untouched, and logs what it waits for and where a player would click.</summary>
internal sealed class Commentator(IGame game) : IGame
{
    private static readonly GridCell[] _steps = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];

    private string? _lastRemark;

    /// <summary>A mission of the campaign to go to from the menu, with the heroes it admits.</summary>
    public string? Mission { get; set; }

    private static MainPage Page => App.Singleton.MainPage;

    public void Start() => game.Start();

    public void Update()
    {
        game.Update();
        if (Mission is { } mission && Remark() is ['m', 'e', 'n', 'u', ..])
        {
            Mission = null;
            BeginMission(mission);
        }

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
            { State: InGameStateId.None, HeroRefs: [var hero, ..], Data: var data }
                when data.DialogueSpeechIndex >= data.DialogueSpeeches.Count =>
                HeroRemark(hero, Page.GameControl.MapControl),
            _ => null,
        },
        _ => null,
    };

    private static void BeginMission(string mission)
    {
        var adventure = AppHelpers.LoadXmlResource("Content/Adventures/" + mission);
        var checkpoint = AppData.Checkpoint = new CheckpointData
        {
            SaveFileName = "checkpoint1.bin",
            AdventureId = mission + ".xml",
        };
        var party = AppHelpers.HeroesAdmittedBy(adventure) ?? ["Barbarian", "Wizard", "DwarfHero"];
        var heroes = party.Select(AppSupportFunctions.CreateHeroCharacter);
        checkpoint.Heroes.AddRange(heroes.Select(CheckpointHeroData.From));
        checkpoint.SaveMissionStart();
        SceneSwitcher.Begin(PresentationStateId.FadeoutLoadGame);
    }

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
        return $"hero {hero.Position} {free} {x:F0} {y:F0} {FootRemark(hero, view)}";
    }

    /// <summary>In screen pixels, the foot of the lowest floor below the hero, and the top of the bottom bar.</summary>
    private static string FootRemark(MapObject hero, MapControl view)
    {
        var below = hero.Position;
        while (!AppSupportFunctions.IsTileWallOrClosedDoorBlocker(below + _steps[1], hero.Area))
        {
            below += _steps[1];
        }

        var scale = Application.Current.ScaleFactor;
        var foot = (view.MapScrolling.Y + MapControl.PixelsOf(below + _steps[1]).Y) * scale;
        var bar = Page.GameControl.Named<Image>("mainMenuInterfaceBigBar").ScreenCoordinates.Y;
        return $"foot {foot:F0} bar {bar:F0}";
    }
}
