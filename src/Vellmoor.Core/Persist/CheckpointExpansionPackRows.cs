namespace Vellmoor.Core.Persist;

/// <summary>The places in an expansion pack's whole-number variables.</summary>
public enum CheckpointExpansionPackDataIntId : short
{
    LuckyStarReward,
    MorthainInterventions,
    LevelScore,
    Gold,
    Count,
}

/// <summary>The places in an expansion pack's flag variables.</summary>
public enum CheckpointExpansionPackDataBoolId : short
{
    TutorialHasSelectedWizard,
    TutorialHasSelectedThief,
    Count,
}

/// <summary>The places in an expansion pack's text variables.</summary>
public enum CheckpointExpansionPackDataStringId : short
{
    TutorialHasSelectedWizard,
    Count,
}

/// <summary>A hero as an expansion pack's record keeps them.</summary>
public sealed class CheckpointExpansionPackHeroData
{
    public string Id = "";
    public int Health;
    public List<CheckpointExpansionPackItemData> Items = [];

    internal static CheckpointExpansionPackHeroData From(MapObject hero) => new()
    {
        Id = hero.Id,
        Health = hero.Health,
        Items = hero.Items.ConvertAll(CheckpointItemData.From<CheckpointExpansionPackItemData>),
    };

    internal static CheckpointExpansionPackHeroData Read(SaveReader reader) => new()
    {
        Id = reader.ReadString(),
        Health = reader.ReadInt32(),
        Items = reader.ReadList(() => CheckpointItemData.Read<CheckpointExpansionPackItemData>(reader)),
    };

    internal void Write(SaveWriter writer)
    {
        writer.Write(Id);
        writer.Write(Health);
        writer.WriteList(Items, item => item.Write(writer));
    }
}

/// <summary>An item in an expansion pack's record, which is stored just as in a checkpoint.</summary>
public sealed class CheckpointExpansionPackItemData : CheckpointItemData;
