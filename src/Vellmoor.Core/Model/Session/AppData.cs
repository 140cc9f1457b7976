namespace Vellmoor.Core.Model;

/// <summary>The state of the running application.</summary>
public static class AppData
{
    public static readonly MemoryPool<int> IntPool = new(100);
    public static readonly MemoryPool<Spell> SpellPool = new(200);
    public static readonly MemoryPool<Variables> VariablesPool = new(1000);
    public static readonly MemoryPool<List<Treasure>> TreasureListPool = new(1000);

    /// <summary>The monsters that have still to act in this turn.</summary>
    public static readonly List<MapObject> MonstersAIQueue = [];

    public static NetworkScript NetworkScript = new NetworkScriptCustomServer();
    public static HardwareSettings SettingsId;
    public static TemplateMonster Templates = new();
    public static GameSettings Settings = new();

    public static AppState State;
    public static CutsceneId Cutscene;
    public static bool IsViewingMap;

    /// <summary>The running game, if any. Code that only runs during one reads <see cref="Game"/>.</summary>
    public static GameSession? Session;

    public static DiceRoller DiceRoller = new();
    public static string? SelectedAdventureToPlay;
    public static XmlData? AdventureXml;

    /// <summary>The campaign's record. A game that is played without a save slot has none.</summary>
    public static CheckpointData? Checkpoint;

    public static CheckpointExpansionPackData? CheckpointExpansionPack;

    /// <summary>The slot file that a new campaign will be saved in.</summary>
    public static string? CheckpointNewSave;

    /// <summary>The running game, for code that cannot be reached without one.</summary>
    public static GameSession Game => Session ?? throw new InvalidOperationException("No game is running.");

    /// <summary>Puts every static of the rules back as it was at start, so that a seed replays exactly.</summary>
    public static void Reset()
    {
        StateSaveLoading.Reset();
        NetworkScript.Disconnect();
        NetworkScript = new NetworkScriptCustomServer();
        SettingsId = HardwareSettings.PC;
        Templates = new TemplateMonster();
        Settings = new GameSettings();
        State = AppState.None;
        Cutscene = CutsceneId.None;
        IsViewingMap = false;
        Session = null;
        MonstersAIQueue.Clear();
        DiceRoller = new DiceRoller();
        SelectedAdventureToPlay = null;
        AdventureXml = null;
        Checkpoint = null;
        CheckpointExpansionPack = null;
        CheckpointNewSave = null;

        GameObject.InstanceIdCounter = 1;
        GameSession.UniqueMultiplayerUidCounter = 1;
        AppConfiguration.Reset();
        AppConstants.Reset();
        AppHelpers.Reset();
        AppFunctionsManager.Reset();
    }
}
