namespace Vellmoor.Core.Model;

/// <summary>A spell that is active on a map.</summary>
public sealed partial class Spell : GameObject
{
    /// <summary>The spell's scripts, indexed by <see cref="AdvancedScriptEventId"/>.</summary>
    public readonly AdvancedScript[]?[] PerEventScripts =
        new AdvancedScript[]?[(int)AdvancedScriptEventId.SkullRollCompleted + 1];

    public readonly List<MapObject> Targets = [];
    public readonly List<ItemComponent> Items = [];

    /// <summary>The objects whose events the spell listens to.</summary>
    public readonly List<MapObject> Subscribers = [];

    public readonly Dictionary<AdvancedScript, List<MapObject>> MapObjectsAffected = [];

    public int Level;
    public int TurnCreated;
    public MapObject? Caster;
    public Map? MapRef;
}
