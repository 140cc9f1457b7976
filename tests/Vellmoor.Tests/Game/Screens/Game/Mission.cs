/*
 * Builds a small mission from a text grid and gives tests one object to click, wait and read
 * through. Campaign starts from a saved checkpoint and Online from a received StartGame packet;
 * both share the constructor, which puts map and adventure in place, and WaitForLevel, which
 * returns once the level is at rest. Session, Hero and Peer are static and read AppData at each
 * use, so they follow whatever mission is running, and only one can run at a time.
 */
using Vellmoor.Game.MapView;
using Vellmoor.Game.Screens.Game;

namespace Vellmoor.Tests.Game.Screens.Game;

/// <summary>A small scene on the real in-game page, with the game's own heroes and monsters.</summary>
internal sealed class Mission : IDisposable
{
    private readonly RunningGame _game = new();

    private Mission(string grid, string adventureAttributes)
    {
        var setup = new SceneSetup { MaxTurns = 42 };
        var adventure = setup.WriteAdventure().Replace("<Adventure ", $"<Adventure {adventureAttributes} ");
        AppData.Templates.Load(XmlText.Stream(SceneTemplates.Xml));
        PackagedResources.Override("Content/Maps/Scene", setup.WriteMap(grid));
        PackagedResources.Override("Content/Adventures/Scene", adventure);
        // The same adventure under the name used for matches, as Online names none itself.
        PackagedResources.Override("Content/Adventures/DefaultMultiplayerAdventure", adventure);
    }

    public static GameSession Session => AppData.Game;

    /// <summary>
    /// The first of the party, not the hero whose turn it is. Fails while the party is empty.
    /// </summary>
    public static MapObject Hero => Session.HeroRefs[0];

    /// <summary>
    /// The cast fails unless Online, or a test, has put a RecordingTransport in place.
    /// </summary>
    public static RecordingTransport Peer => (RecordingTransport)AppData.NetworkScript;

    public HeadlessHost Host => _game.Host;

    public GameControl Page => _game.Page.GameControl;

    public static Mission Campaign(string grid, string adventureAttributes = "")
    {
        var mission = new Mission(grid, adventureAttributes);
        var checkpoint = AppData.Checkpoint = new CheckpointData
        {
            SaveFileName = Scenario.SaveFileName,
            AdventureId = "Scene.xml",
            MaxTurns = 42,
        };
        checkpoint.Heroes.AddRange(
            SceneSetup.PartyOf(grid).Select(AppSupportFunctions.CreateHeroCharacter).Select(CheckpointHeroData.From));
        // The party must be in the checkpoint before this save.
        checkpoint.SaveMissionStart();
        SceneSwitcher.Begin(PresentationStateId.FadeoutLoadGame);
        return mission.WaitForLevel();
    }

    /// <summary>A match of two, in which no hero has been chosen yet. Player 0 has the first turn.</summary>
    public static Mission Online(string grid, byte localPlayer)
    {
        var mission = new Mission(grid, "");
        AppData.NetworkScript = new RecordingTransport();
        Peer.Receive(Frames.Of(PacketId.StartGame, 1u, 2, 3, (byte)2, localPlayer));
        return mission.WaitForLevel();
    }

    /// <summary>
    /// Floor and special objects are passed over; a cell that holds nothing else makes First throw.
    /// </summary>
    public static MapObject ObjectAt(int x, int y) => AppSupportFunctions.ObjectsAt(new GridCell(x, y), Hero.Area)
        .ToArray().First(item => item.Type is not (MapObjectType.Floor or MapObjectType.Special));

    public static void BeginDialogue()
    {
        Session.Data.BeginSpeeches(new SpeechTextData { MapObjectName = MorthainWizard.Name, Text = "Fools." });
        Session.State = InGameStateId.Dialogue;
    }

    public System.Numerics.Vector2 PointOf(int x, int y)
    {
        // Scroll and cell offset are in design pixels, and the scale turns them into screen
        // pixels. The result goes stale once the camera moves.
        var corner = Page.MapControl.MapScrolling + MapControl.PixelsOf(new GridCell(x, y));
        var middle = new System.Numerics.Vector2(corner.X, corner.Y) + new System.Numerics.Vector2(35);
        return middle * Application.Current.ScaleFactor;
    }

    /// <summary>Clicks a cell, and lets what follows play out.</summary>
    public void Tap(int x, int y)
    {
        Host.Click(PointOf(x, y).X, PointOf(x, y).Y);
        WaitForRest();
    }

    public void Click(string name) => _game.Click(name);

    public bool Shows(string name) => _game.Shows(name);

    public void WaitForRest()
    {
        // Without these frames the state could still read as at rest before a click has taken
        // effect.
        Host.Step(3);
        Host.RunUntil(() => Session.State == InGameStateId.None
            && !AppFunctionsManager.HasPendingCommands
            && !Page.MapControl.CameraIsBlending);
        Host.Step(3);
    }

    public void Dispose() => _game.Dispose();

    private Mission WaitForLevel()
    {
        _game.WaitForScene(AppState.Game);
        WaitForRest();
        return this;
    }
}
