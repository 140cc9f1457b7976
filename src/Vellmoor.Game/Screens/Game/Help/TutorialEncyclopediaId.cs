namespace Vellmoor.Game.Screens.Game;

/// <summary>The encyclopedia's entries in their order. Each name is the id of an "Advice" template.</summary>
public enum TutorialEncyclopediaId
{
    Attack = 2,
    Defending,
    ResistingMagic,
    Health,
    EndofTurn,
    SkullofFate,
    Strategy = 9,
    SkipTurn,
}
