namespace Vellmoor.Core.Auxiliary;

/// <summary>A table of texts, each with a number of its own.</summary>
public sealed class TextDatabase
{
    public readonly List<TextEntryData> Text = [];

    public uint AutoIdCounter = 1;

    /// <summary>Makes an entry with the next number. It is up to the caller to add it to the table.</summary>
    public TextEntryData CreateNewEntry() => new() { AutoId = AutoIdCounter++ };
}

/// <summary>One text of a <see cref="TextDatabase"/>.</summary>
public sealed class TextEntryData
{
    public uint AutoId;
    public string? Id;
    public string? Text;
}
