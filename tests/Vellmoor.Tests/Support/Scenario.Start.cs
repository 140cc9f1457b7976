namespace Vellmoor.Tests.Support;

// Setting a scene. Game state is static, so each new scenario ends the one before it.
public sealed partial class Scenario
{
    public const string SaveFileName = "checkpoint1.bin";

    private static HeadlessHost? _latestHost;

    private readonly SceneSetup _setup;
    private readonly string[] _party;

    static Scenario() => AppDomain.CurrentDomain.ProcessExit += (_, _) => _latestHost?.Dispose();

    private Scenario(SceneSetup setup, IEnumerable<string> party)
    {
        _latestHost?.Dispose();
        _latestHost = Host = new HeadlessHost(setup.Seed);
        _setup = setup;
        _party = [.. party];

        AppData.Reset();
        Ports.Reset();
        (Ports.MapView, Ports.Screen, Ports.Shell, Ports.Audio) = (MapView, Screen, Shell, Audio);
        AppData.CheckpointNewSave = SaveFileName;
        if (!setup.ConfirmsMoves)
        {
            AppData.Settings.Flags.Remove(GameSettingsOptionId.ShowPathBeforeMoving);
        }

        Host.Start(new CallbackGame(PlayFrame));
    }

    public HeadlessHost Host { get; }

    public RecordingMapView MapView { get; } = new();

    public RecordingScreen Screen { get; } = new();

    public RecordingShell Shell { get; } = new();

    public RecordingAudio Audio { get; } = new();

    /// <summary>Loads the scene as the game loads a level, and plays until it waits for the player.</summary>
    /// <param name="grid">The level, in the letters of <see cref="SceneTemplates"/>.</param>
    public static Scenario From(string grid, SceneSetup? setup = null) => Prepare(grid, setup).Load().RunUntilIdle();

    /// <summary>Installs the scene as the level of a new campaign and of the dungeon, but starts no game.</summary>
    public static Scenario Prepare(string grid = "B", SceneSetup? setup = null)
    {
        var game = new Scenario(setup ?? new SceneSetup(), SceneSetup.PartyOf(grid));
        game.InstallContent(grid);
        return game;
    }

    /// <summary>Loads a mission of the real campaign, with the heroes that it admits.</summary>
    public static Scenario FromMission(string mission)
    {
        var game = new Scenario(new SceneSetup(), PartyOf(mission));
        AppData.Templates = TemplateMonster.LoadPackaged();
        game.LoadCampaign(mission);
        return game.RunUntilIdle();
    }

    public static string[] PartyOf(string mission) =>
        AppHelpers.HeroesAdmittedBy(ReadAdventure(mission)) ?? [];

    /// <summary>The real adventure of that name, even after a scene has stood in for it.</summary>
    public static XmlData ReadAdventure(string mission)
    {
        _latestHost?.Dispose();
        _latestHost = new HeadlessHost();
        return AppHelpers.LoadXmlResource("Content/Adventures/" + mission);
    }

    /// <summary>Queues the load of a prepared scene.</summary>
    public Scenario Load()
    {
        if (_setup.IsCampaign)
        {
            LoadCampaign("DemoAdventure");
        }
        else
        {
            LoadDungeon();
        }

        return this;
    }

    private static void PlayFrame() => AppFunctionsManager.Update(Time.Elapsed, Time.SinceStart);

    private static void AddTemplates(string xml) => AppData.Templates.Load(XmlText.Stream(xml));

    private void InstallContent(string grid)
    {
        AddTemplates($"<Data>{_setup.Templates}</Data>");
        AddTemplates(SceneTemplates.Xml);
        PackagedResources.Override("Content/Maps/Scene", _setup.WriteMap(grid));
        PackagedResources.Override("Content/Adventures/DemoAdventure", _setup.WriteAdventure());
        PackagedResources.Override("Content/Adventures/DefaultMultiplayerAdventure", _setup.WriteAdventure());
    }

    private void LoadCampaign(string mission)
    {
        AppData.Checkpoint = new CheckpointData { SaveFileName = SaveFileName, AdventureId = mission + ".xml" };
        AppData.Checkpoint.Heroes.AddRange(CreateParty().Select(CheckpointHeroData.From));
        AppData.Checkpoint.SaveMissionStart();
        AppFunctionsManager.LoadGame(null, null, null, false, false);
    }

    private void LoadDungeon()
    {
        if (_setup.IsOnline)
        {
            JoinMatch();
        }

        // The level waits for the black screen, which leaves time to put the scene's party in place of the usual one.
        Shell.IsScreenBlack = false;
        AppFunctionsManager.LoadXmlGame(
            _setup.IsOnline ? GameSessionModeId.Multiplayer : GameSessionModeId.Singleplayer);
        Step();
        Session.HeroRefs.Clear();
        Session.HeroRefs.AddRange(CreateParty());
        Shell.IsScreenBlack = true;
    }

    private void JoinMatch()
    {
        var network = AppData.NetworkScript = new NetworkScriptXbox();
        network.Players.AddRange(
            _party.Select((_, i) => new GamePlayer { PlayerIndex = (byte)i, HasSelectedHero = true }));
        network.MyPlayer = network.Players[0];
    }

    private IEnumerable<MapObject> CreateParty() => _party.Select(AppSupportFunctions.CreateHeroCharacter);
}
