namespace Vellmoor.Core.Rules.Turn;

/// <summary>The occasion of a game event.</summary>
public enum SubGameEventId
{
    None,
    MorthainEnterDungeon,
}
