namespace Vellmoor.Core.Persist;

/// <summary>Objects that follow one another both in an area and in the file of static objects.</summary>
internal sealed class SavedRun
{
    public int First;
    public int Count;
}

/// <summary>An item or power that a saved character carries.</summary>
internal sealed class SavedItem
{
    public string Id = "";
    public EquipedSlot Slot;
    public int Index;
    public int Stack;
}

/// <summary>A power whose script is told of a saved character's moves.</summary>
internal sealed class SavedSubscriber
{
    public string Id = "";

    /// <summary>The power's place among the carried items, or -1: one that is used up goes on listening.</summary>
    public int Item;
}
