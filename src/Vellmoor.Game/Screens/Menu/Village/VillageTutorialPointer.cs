namespace Vellmoor.Game.Screens.Menu;

/// <summary>What the arrow points at on the first visit to the village.</summary>
public enum VillageTutorialPointer
{
    None,
    Oldman,
    Magician,
    ActionButton,
    AdviceButton,
    SpellDisarmTraps,
    HeroDwarf,
    BuyItem,
}
