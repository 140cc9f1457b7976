/*
 * Parses a treasure list into two parallel arrays, in which one index stands for one entry, and
 * writes it back in the same form.
 */
namespace Vellmoor.Core.Model;

/// <summary>The treasures an object may hold, each with its chance in percent: "3:50%;7:25%".</summary>
public sealed class MultiTreasure
{
    public readonly int[] TreasureId;
    public readonly int[] DropChance;

    public MultiTreasure(string text)
    {
        var entries = Array.ConvertAll(
            ValueText.Split(text, ';'), entry => ValueText.Pair(ValueText.Split(entry, ':')));
        TreasureId = Array.ConvertAll(entries, entry => ValueText.Integer(entry.First));
        // Drops the last character, the percent sign, before parsing: "3:50%" gives id 3 and
        // chance 50.
        DropChance = Array.ConvertAll(entries, entry => ValueText.Integer(entry.Second.AsSpan()[..^1]));
    }

    public override string ToString() =>
        string.Join(';', TreasureId.Zip(DropChance, (id, chance) => FormattableString.Invariant($"{id}:{chance}%")));
}
