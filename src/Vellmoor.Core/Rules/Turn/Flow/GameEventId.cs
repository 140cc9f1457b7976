namespace Vellmoor.Core.Rules.Turn;

/// <summary>Whose event interrupts the game.</summary>
public enum GameEventId
{
    Morthan,
}
