namespace Vellmoor.Core.Model;

/// <summary>The variant of the rules that a game is played by.</summary>
public sealed class GameRuleset
{
    public bool AutoselectNextCharacter;
}
