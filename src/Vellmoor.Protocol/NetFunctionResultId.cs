/*
 * Travels as one byte in a LoginReply, numbered from 0 by position, so reordering members changes
 * the wire format.
 */
namespace Vellmoor.Protocol;

/// <summary>The server's answer to a login.</summary>
public enum NetFunctionResultId : byte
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
    Count,
}
