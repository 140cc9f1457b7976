namespace Vellmoor.Core.Model;

/// <summary>A spell that is active on a map.</summary>
public sealed class Spell : GameObject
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

    /// <summary>Lets go of everything the spell refers to, so that it can return to the pool.</summary>
    public void Clear()
    {
        Caster = null;
        MapRef = null;
        Items.Clear();
        MapObjectsAffected.Clear();
        Array.Clear(PerEventScripts);
        Subscribers.Clear();
        Targets.Clear();
    }
}
