/*
 * Wraps the game and reports its state in the log, so that a window test can follow it. Each
 * Update runs the game first, then begins the requested mission or makes the purchase if the
 * moment has come, and last logs the current remark if it differs from the one logged before. A
 * remark is null while the screen is not clear, a dialogue runs or the camera moves, so a new line
 * marks a state that waits for the player.
 */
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

/// <summary>Runs the real game, and logs what it waits for and where a player would click.</summary>
/// <param name="isShopping">Buys the alchemist's first ware, once, in the village. Nothing else is touched.</param>
internal sealed class Commentator(IGame game, bool isShopping = false) : IGame
{
    /// <summary>
    /// Right, down, left and up. HeroRemark takes the first usable one in this order, and
    /// FootRemark relies on index 1 being down.
    /// </summary>
    private static readonly GridCell[] _steps = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];

    /// <summary>
    /// A null remark does not clear this, so a return to the same state after a pause logs nothing
    /// new.
    /// </summary>
    private string? _lastRemark;
    private bool _hasShopped;

    /// <summary>A mission of the campaign to go to from the menu, with the heroes it admits.</summary>
    public string? Mission { get; set; }

    private static MainPage Page => App.Singleton.MainPage;

    public void Start() => game.Start();

    public void Update()
    {
        game.Update();
        if (Mission is { } mission && Remark() is ['m', 'e', 'n', 'u', ..])
        {
            // Cleared at once, so that a later frame that still shows the menu does not begin the
            // mission again.
            Mission = null;
            BeginMission(mission);
        }

        if (isShopping && !_hasShopped && IsInVillage && Page.IsScreenClear)
        {
            _hasShopped = true;
            AppFunctionsManager.PurchaseItem(AppData.Game.HeroRefs[0], Page.CutsceneControl.AlchemistShopList[0]);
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

    private static bool IsInVillage => AppData.State == AppState.Cutscene && AppData.Cutscene == CutsceneId.Village;

    /// <summary>
    /// The village arm must stand before the general one, which would match there as well. A
    /// session gives a remark only when it is idle, has a hero and has no speech left to show.
    /// </summary>
    private static string? Remark() => SceneManager.Find<GameScript>() switch
    {
        { SplashState: SplashStateId.Game } when Page.IsScreenClear && IsInVillage => VillageRemark(),
        { SplashState: SplashStateId.Game } when Page.IsScreenClear => AppData.Session switch
        {
            null when Page.MenuState == MainMenuStatusId.ContinueStartNewGame => $"slot {Middle("ContinueGameText0")}",
            null => $"menu {Middle("PlayMultiplayer")} {Middle("PlayDemoText")}",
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
        // These three go when the adventure yields no list of heroes. They are added to the
        // checkpoint before it is saved, and the switch to loading comes last.
        var party = AppHelpers.HeroesAdmittedBy(adventure) ?? ["Barbarian", "Wizard", "DwarfHero"];
        var heroes = party.Select(AppSupportFunctions.CreateHeroCharacter);
        checkpoint.Heroes.AddRange(heroes.Select(CheckpointHeroData.From));
        checkpoint.SaveMissionStart();
        SceneSwitcher.Begin(PresentationStateId.FadeoutLoadGame);
    }

    /// <summary>The party's gold, and what the first hero carries.</summary>
    private static string VillageRemark() =>
        $"village {AppData.Game.PartyGold} {string.Join(',', AppData.Game.HeroRefs[0].Items.Select(Describe))}";

    private static string Describe(ItemHolder held) => $"{held.Object.Id}x{held.Stack}";

    private static string Middle(string name)
    {
        // An element at 100, 40 that measures 50 by 20 gives "125 50". The name must exist on the
        // page, or this throws.
        var (x, y, width, height) = Page.FindName(name)!.ScreenCoordinates;
        return $"{x + width / 2:F0} {y + height / 2:F0}";
    }

    private static string? HeroRemark(MapObject hero, MapControl view)
    {
        // The view is still moving while the camera blends, so a position taken now would soon be
        // stale.
        if (view.CameraIsBlending)
        {
            return null;
        }

        // The cell must offer no interaction and be reachable, so that a click there means a walk.
        // First throws when none of the four neighbours qualifies.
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
        // With the hero in row 4 and a wall in row 7 this stops at 6, and the top edge of row 7 is
        // then the foot of the floor.
        while (!AppSupportFunctions.IsTileWallOrClosedDoorBlocker(below + _steps[1], hero.Area))
        {
            below += _steps[1];
        }

        // ScreenCoordinates are already scaled, but the map's pixels are not.
        var scale = Application.Current.ScaleFactor;
        var foot = (view.MapScrolling.Y + MapControl.PixelsOf(below + _steps[1]).Y) * scale;
        var bar = Page.GameControl.Named<Image>("mainMenuInterfaceBigBar").ScreenCoordinates.Y;
        return $"foot {foot:F0} bar {bar:F0}";
    }
}
