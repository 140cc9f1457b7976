namespace Vellmoor.Core.Model;

/// <summary>What the dice display is rolling for.</summary>
public enum DiceRollId
{
    None,
    Jumb,
    Count,
}

/// <summary>The state of the dice display, which spins until the player stops it.</summary>
public sealed class DiceRoller
{
    public MapObject? Hero;
    public bool IsRolling;
    public DiceRollId RollId;
    public GridCell PointOfInterest;
}
