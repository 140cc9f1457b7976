namespace Vellmoor.Core.Model;

/// <summary>Whether experience is pooled or each hero's own.</summary>
public enum PartyExperienceAdvacementId
{
    Party,
    Indivintual,
}

/// <summary>Whether gold is pooled or each hero's own.</summary>
public enum PartyGoldAdvacementId
{
    Party,
    Indivintual,
}

/// <summary>The variant of the rules that a game is played by.</summary>
public sealed class GameRuleset
{
    public PartyExperienceAdvacementId ExperienceRuleset;
    public PartyGoldAdvacementId GoldRuleset;
    public bool SharedPartyMovement;
    public bool AutoselectNextCharacter;
}
