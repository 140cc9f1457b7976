namespace Vellmoor.Core.Model;

/// <summary>An entry of a treasure table: a range of gold, and the trap that guards it.</summary>
public sealed class Treasure
{
    public int Id;
    public int MinGold;
    public int MaxGold;
    public TrapTypeId Trap;
}
