/*
 * Maps command ids to handlers and runs one command at a time. ProccessCommand gives the handler
 * the command's bag and the result of the command before it, then HandOver passes the handler's
 * output and result to the follower. The follower is only queued at that point, so it runs in a
 * later pass. Plain and Retired fit simpler methods to the signature that the table needs. If a
 * handler throws, its follower is not queued and the chain ends there.
 */
using System.Collections.Frozen;

namespace Vellmoor.Core.Rules.Turn;

public static partial class AppFunctionsManager
{
    /// <summary>The handler of each command. One that is not listed does nothing, but its follower runs.</summary>
    private static readonly FrozenDictionary<GameCommandId, CommandHandler> _handlers =
        new Dictionary<GameCommandId, CommandHandler>
        {
            [GameCommandId.LoadGame] = Plain(AppFunctions.LoadGame),
            [GameCommandId.LoadXmlGame] = Plain(AppFunctions.LoadXmlGame),
            [GameCommandId.LoadExpansionPackGame] = Plain(AppFunctions.LoadExpansionPackGame),
            [GameCommandId.LoadCutscene] = Plain(AppFunctions.LoadCutscene),
            [GameCommandId.LoadMainMenu] = Plain(AppFunctions.LoadMainMenu),
            [GameCommandId.LoadEditor] = Plain(AppFunctions.LoadEditor),
            [GameCommandId.LoadSplash] = Plain(AppFunctions.LoadSplash),
            [GameCommandId.LoadTemplates] = Plain(AppFunctions.LoadTemplates),
            [GameCommandId.ReturnLastCheckpoint] = Plain(AppFunctions.ReturnLastCheckpoint),
            [GameCommandId.CreateRandomMap] = AppFunctions.CreateRandomMap,

            [GameCommandId.PerformActionOnTile] = Plain(AppFunctions.PerformActionOnTile),
            [GameCommandId.CastSpell] = Plain(AppFunctions.CastSpell),
            [GameCommandId.EndofTurn] = Plain(AppFunctions.EndofTurn),
            [GameCommandId.DiceRoll] = Plain(AppFunctions.DiceRoll),
            [GameCommandId.RollSkull] = Plain(AppFunctions.RollSkull),
            [GameCommandId.ContinueDialogue] = Plain(AppFunctions.ContinueDialogue),
            [GameCommandId.SkipDialogue] = Plain(AppFunctions.SkipDialogue),
            [GameCommandId.PlayerLeftGame] = Plain(AppFunctions.PlayerLeftGame),
            [GameCommandId.CompleteCharacterTurn] = Plain(AppFunctions.CompleteCharacterTurn),
            [GameCommandId.PlayerTurnCompleted] = Plain(AppFunctions.PlayerTurnCompleted),
            [GameCommandId.AttackCharacter] = Plain(AppFunctions.AttackCharacter),

            [GameCommandId.PurchaseItem] = AppFunctions.PurchaseItem,
            [GameCommandId.SellItem] = Plain(AppFunctions.SellItem),
            [GameCommandId.StopInteracting] = Plain(AppFunctions.StopInteracting),
            [GameCommandId.InteractWithNpc] = Plain(AppFunctions.InteractWithNpc),
            [GameCommandId.TavernRest] = Plain(AppFunctions.TavernRest),
            [GameCommandId.UseBeltItem] = Plain(AppFunctions.UseBeltItem),
            [GameCommandId.DiscardEquipment] = Plain(AppFunctions.DiscardEquipment),
            [GameCommandId.ManipulateInventoryItem] = AppFunctions.ManipulateInventoryItem,
            [GameCommandId.CraftItem] = Plain(AppFunctions.CraftItem),

            [GameCommandId.ComputeHeroVisibility] = Plain(AppFunctions.ComputeHeroVisibility),
            [GameCommandId.CreateMapObjectFromTemplate] = AppFunctions.CreateMapObjectFromTemplate,
            [GameCommandId.DestroyMapObject] = Plain(AppFunctions.DestroyMapObject),
            [GameCommandId.ClearTile] = Plain(AppFunctions.ClearTile),
            [GameCommandId.TransferHeroFromMapToAnother] = Plain(AppFunctions.TransferHeroFromMapToAnother),
            [GameCommandId.TeleporterActivated] = Plain(AppFunctions.TeleporterActivated),
            [GameCommandId.FindAStarPathBetweenTiles] = AppFunctions.FindAStarPathBetweenTiles,
            [GameCommandId.CreateMonsterMovementFromAStarResult] = AppFunctions.CreateMonsterMovementFromAStarResult,

            [GameCommandId.ActivateSkill] = Plain(AppFunctions.ActivateSkill),
            [GameCommandId.ChangeCharacter] = Plain(AppFunctions.ChangeCharacter),
            [GameCommandId.ChangeMap] = Plain(AppFunctions.ChangeMap),
            [GameCommandId.ComputeMonsterAI] = Plain(AppFunctions.ComputeMonsterAI),
            [GameCommandId.ConnectOnline] = Plain(AppFunctions.ConnectOnline),
            [GameCommandId.DeactivateSkill] = Plain(AppFunctions.DeactivateSkill),
            [GameCommandId.GainPartyExperience] = Plain(AppFunctions.GainPartyExperience),
            [GameCommandId.LeaveTavernAndStartAdventure] = Plain(AppFunctions.LeaveTavernAndStartAdventure),
            [GameCommandId.LoadMatchmaker] = Plain(AppFunctions.LoadMatchmaker),
            [GameCommandId.MoveCharacterInMap] = Plain(AppFunctions.MoveCharacterInMap),
            [GameCommandId.MoveMonsterInMap] = Plain(AppFunctions.MoveMonsterInMap),
            [GameCommandId.PrepareToPlay] = Plain(AppFunctions.PrepareToPlay),
            [GameCommandId.UseItem] = Plain(AppFunctions.UseItem),

            [GameCommandId.IncreaseSkill] = Retired("not used increase skill"),
            [GameCommandId.LoadAndPlayEditorMap] = Retired("not used LoadAndPlayEditorMap"),
            [GameCommandId.LearnSkill] = Retired("LearnSkill not used"),
        }.ToFrozenDictionary();

    /// <summary>
    /// The full shape of a handler. One that fits it directly, such as AppFunctions.PurchaseItem,
    /// can read the preceding command's result and must set both outputs, which go to the follower.
    /// </summary>
    private delegate void CommandHandler(
        Variables variablesInput,
        FunctionResultId resultInput,
        out Variables? variablesOutput,
        out FunctionResultId resultOutput);

    /// <summary>Runs one command, then queues its follower with the handler's output.</summary>
    public static void ProccessCommand(GameCommand command)
    {
        // These defaults are what the follower receives when the id has no handler.
        Variables? output = null;
        var result = FunctionResultId.Unknown;
        if (_handlers.TryGetValue(command.Id, out var handler))
        {
            // A command queued without arguments gets an empty bag here, so a handler may read its
            // slots without checking the bag for null. The slots themselves can still be null.
            handler(command.Variables ?? Variables.Create(), command.Result, out output, out result);
        }

        // The result is not examined here: a follower is queued even after a result such as
        // NotEnoughGold, and has to check its own Result field if that matters.
        if (command.OnCommandCompletedExecute is { } follower)
        {
            HandOver(follower, output, result);
        }
    }

    /// <summary>
    /// Changes the follower itself and queues it in the list of its own Type: a Frame follower runs
    /// in the next pass, while a Manual one only waits.
    /// </summary>
    private static void HandOver(GameCommand follower, Variables? output, FunctionResultId result)
    {
        // A follower without arguments takes the output as its own, so it reads ObjectSlot1 as if
        // a builder had filled it.
        if (follower.Variables is null)
        {
            follower.Variables = output;
        }
        else
        {
            // A follower with arguments keeps them, and finds the output one step away in
            // NextVariables. Overwriting the bag would lose what its creator put in the slots.
            follower.Variables.NextVariables = output;
        }

        follower.Result = result;
        InternalAddCommand(follower, false);
    }

    /// <summary>Fits a handler that has nothing to tell a follower into the table.</summary>
    private static CommandHandler Plain(Action<Variables> handler) =>
        (Variables input, FunctionResultId _, out Variables? output, out FunctionResultId result) =>
        {
            (output, result) = (null, FunctionResultId.Unknown);
            // The outputs are already set when the handler starts, so a follower sees a null
            // output and Unknown, whatever the handler did.
            handler(input);
        };

    /// <summary>
    /// The typed parameter selects the overload for Action&lt;Variables&gt;. A lambda without
    /// parameters would bind to this method again and recurse without end.
    /// </summary>
    private static CommandHandler Plain(Action handler) => Plain((Variables _) => handler());

    /// <summary>
    /// The exception is thrown when the command runs, not while the table is built. It passes out
    /// of Update, so the frame commands behind it, already taken off the queue, do not run.
    /// </summary>
    private static CommandHandler Retired(string message) => Plain(() => throw new NotSupportedException(message));
}
