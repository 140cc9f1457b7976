namespace Vellmoor.Core.Model;

/// <summary>Anything that stands on a map, from a floor tile to a hero. XML binds its fields by name.</summary>
public sealed partial class MapObject : GameObject
{
    /// <summary>The scripts that listen to this object's events.</summary>
    public readonly List<ScriptComponent> Subscribers = [];

    public readonly List<ScriptDynamicVariable> DynamicVariables = [];

    /// <summary>Names the object between peers, who all build the same map in the same order.</summary>
    public uint UniqueNetworkUid = GameSession.UniqueMultiplayerUidCounter++;

    /// <summary>The element the object was built from.</summary>
    public XmlData? XmlData;

    public MapObjectType Type;
    public bool Initialized;
    public bool EditorOnly;
    public string? Information;
    public string? Text;

    /// <summary>The ids of the shared scripts attached when the object is created.</summary>
    public string[] ScriptRefs = [];

    /// <summary>The name of a linked object, such as a door's switch or a teleporter's exit.</summary>
    public string? LinkToObject;

    /// <summary>The map or area that the object leads to.</summary>
    public string? MapLink;

    public MapArea? MapAreaRef;

    /// <summary>The top-left world cell of the footprint.</summary>
    public GridCell Position;

    public GridCell Size = new(1, 1);
    public GridCell LastPosition;
    public bool PostionChangedOnce;

    public bool IsSightBlocker;
    public bool IsPathBlocker;
    public bool IsHidden;
    public bool IsOpen;
    public bool IsBroken;
    public bool IsUsed;
    public bool IsDisarmed;
    public bool IsTrigger;
    public bool HasTriggered;
    public bool HasSearched;
    public int Charges;

    public MultiTreasure? TreasureId;

    /// <summary>The template id of the item that the object drops or grants.</summary>
    public string? DropId;

    public bool IsInteract;
    public GridCell InteractFrom;
    public string? InteractInfo;
    public MapObject? InteractableObject;
    public string? DialogueText;
    public bool DialogueCompleted;

    /// <summary>Neither dead nor gone from the dungeon.</summary>
    public bool IsInPlay => !IsDead && !IsExitedDungeon;

    /// <summary>The area of an object that is known to have been placed.</summary>
    public MapArea Area => MapAreaRef ?? throw new InvalidOperationException($"'{Id}' stands in no area.");

    /// <summary>A stand-in to compare fields with. It shares this object's lists and its numbers.</summary>
    internal MapObject ShallowCopy() => (MapObject)MemberwiseClone();
}
