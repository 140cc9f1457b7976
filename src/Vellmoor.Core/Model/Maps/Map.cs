namespace Vellmoor.Core.Model;

/// <summary>Whether a map's areas are written out or made up when it is built.</summary>
public enum MapGenerationAlgorithmId
{
    Manual,
    InterconnectedRooms,
}

/// <summary>The ground on which a mission is played: its areas, and the scripts and quests that go with them.</summary>
public sealed class Map
{
    public readonly List<MapArea> Areas = [];
    public readonly List<Spell> Spells = [];
    public readonly List<Condition> Conditions = [];
    public readonly List<ConditionCheck> Checks = [];
    public readonly List<Quest> Quests = [];
    public readonly List<ScriptCounter> Counters = [];

    /// <summary>The shared scripts that the map's own document defines.</summary>
    public readonly List<XmlData> ScriptRefs = [];

    public string? Id;
    public string? Name;
    public bool FogofWarDisabled;
    public MapGenerationAlgorithmId MapGenerationAlgorithm;
    public GameSession? GameRef;

    /// <summary>The map's root element, whose attributes are written back into a save.</summary>
    public XmlData? XmlHeader;

    public ScriptComponent Script = new();
}
