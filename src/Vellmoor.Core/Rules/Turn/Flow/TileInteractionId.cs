/*
 * Names the possible answers of DetermineInteractionTypeWithTile, where None covers both a cell
 * that offers nothing and a spell that cannot be cast.
 */
namespace Vellmoor.Core.Rules.Turn;

/// <summary>What a tap on a cell means.</summary>
public enum TileInteractionId
{
    None,
    OpenChest,
    OpenDoor,
    InteractWithNpc,
    ChangeCharacter,
    CastSpell,
    Attack,
    Pickup,
    ActivatePickup,
    ActivateTeleporter,
    BreakTreasure,
    EnterStairs,
    ReturnVillage,
    DisarmTrap,
    Interact,
    InteractWithInventory,
    Search,
    Jumb,
    DoNothing,
}
