namespace Vellmoor.Core.Rules.Turn;

/// <summary>The result of a command handler or of the path search.</summary>
public enum FunctionResultId : byte
{
    Unknown,
    Succesfull,
    AccountDoesNotExist,
    AccountSuspended,
    AlreadyExists,
    SavingNotRequired,
    SectorsAlreadyCreated,
    Exception,
    AlreadyLoggedIn,
    InventoryIsFull,
    PathfinderSearchLimitReached,
    PathBetweenPointsIsNotWalkable,
    IsRestricted,
    NotEnoughGold,
    NotEnoughSpaceInBelt,
    YouCantEquipInThisSlot,
    Count,
}
