namespace Vellmoor.Core.Persist;

/// <summary>The places in a checkpoint's whole-number variables.</summary>
public enum CheckpointDataIntId : short
{
    LuckyStarReward,
    MorthainInterventions,
    LevelScore,
    Count,
}

/// <summary>The places in a checkpoint's flag variables.</summary>
public enum CheckpointDataBoolId : short
{
    TutorialHasSelectedWizard,
    TutorialHasSelectedThief,
    Count,
}

/// <summary>The places in a checkpoint's text variables.</summary>
public enum CheckpointDataStringId : short
{
    TutorialHasSelectedWizard,
    Count,
}

/// <summary>A hero as a checkpoint keeps them.</summary>
public sealed class CheckpointHeroData
{
    /// <summary>The id of the hero's template.</summary>
    public string Id = "";

    public int Health;
    public bool IsDead;
    public bool IsHidden;
    public List<CheckpointItemData> Items = [];

    public static CheckpointHeroData From(MapObject hero) => new()
    {
        Id = hero.Id,
        Health = hero.Health,
        IsDead = hero.IsDead,
        IsHidden = hero.IsHidden,
        Items = hero.Items.ConvertAll(CheckpointItemData.From<CheckpointItemData>),
    };

    internal static CheckpointHeroData Read(SaveReader reader) => new()
    {
        Id = reader.ReadString(),
        Health = reader.ReadInt32(),
        IsDead = reader.ReadBoolean(),
        IsHidden = reader.ReadBoolean(),
        Items = reader.ReadList(() => CheckpointItemData.Read<CheckpointItemData>(reader)),
    };

    internal void Write(SaveWriter writer)
    {
        writer.Write(Id);
        writer.Write(Health);
        writer.Write(IsDead);
        writer.Write(IsHidden);
        writer.WriteList(Items, item => item.Write(writer));
    }
}

/// <summary>A stack of one item in a hero's slot, as a checkpoint keeps it.</summary>
public class CheckpointItemData
{
    /// <summary>The id of the item's template.</summary>
    public string Id = "";

    public int Count;
    public EquipedSlot Slot;
    public int SlotIndex;

    internal static T From<T>(ItemHolder holder)
        where T : CheckpointItemData, new() =>
        new() { Id = holder.Object.Id, Count = holder.Stack, Slot = holder.Slot, SlotIndex = holder.Index };

    internal static T Read<T>(SaveReader reader)
        where T : CheckpointItemData, new() => new()
        {
            Id = reader.ReadString(),
            Slot = (EquipedSlot)reader.ReadInt32(),
            SlotIndex = reader.ReadInt32(),
            Count = reader.ReadInt32(),
        };

    internal void Write(SaveWriter writer)
    {
        writer.Write(Id);
        writer.Write((int)Slot);
        writer.Write(SlotIndex);
        writer.Write(Count);
    }
}
