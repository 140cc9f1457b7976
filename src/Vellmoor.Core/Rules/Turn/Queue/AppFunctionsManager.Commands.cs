/*
 * Turns a call into a GameCommand whose arguments sit in the numbered slots of a Variables bag,
 * and puts it in the queue. The call returns before the handler has run. Enqueue sends the command
 * to the next pass, while EnqueueAfter puts it on a countdown. The object slots take any type, so
 * a builder and its handler in AppFunctions must be changed together: a mismatch still compiles.
 */
namespace Vellmoor.Core.Rules.Turn;

// Each builder queues its command and returns it.
public static partial class AppFunctionsManager
{
    public static GameCommand LoadMainMenu() => Enqueue(GameCommandId.LoadMainMenu);

    public static GameCommand LoadEditor() => Enqueue(GameCommandId.LoadEditor);

    /// <summary>
    /// The id travels as a byte, so only values up to 255 arrive unchanged.
    /// </summary>
    public static GameCommand LoadCutscene(CutsceneId id) =>
        Enqueue(GameCommandId.LoadCutscene, new() { Byte1 = (byte)id });

    public static GameCommand LoadGame(
        string? adventureId, XmlData? adventure, XmlData? mapXml, bool isMultiplayer, bool replayLevel) =>
        Enqueue(GameCommandId.LoadGame, new()
        {
            StringSlot1 = adventureId,
            ObjectSlot2 = adventure,
            ObjectSlot3 = mapXml,
            Bool1 = isMultiplayer,
            Bool2 = replayLevel,
        });

    public static GameCommand LoadXmlGame(GameSessionModeId sessionId) =>
        Enqueue(GameCommandId.LoadXmlGame, new() { SessionId = sessionId });

    public static GameCommand LoadExpansionPackGame() => Enqueue(GameCommandId.LoadExpansionPackGame);

    public static GameCommand LeaveTavernAndStartAdventure() => Enqueue(GameCommandId.LeaveTavernAndStartAdventure);

    public static GameCommand PerformActionOnTile(MapObject hero, GridCell cell, byte playerIndex) =>
        Enqueue(
            GameCommandId.PerformActionOnTile, new() { ObjectSlot1 = hero, GridCellSlot1 = cell, Byte1 = playerIndex });

    /// <summary>
    /// The slot order differs from the parameter order: the position goes to ObjectSlot3 and the
    /// item holder to ObjectSlot4.
    /// </summary>
    public static GameCommand CastSpell(
        MapObject caster, SpecialPowerComponent skill, ItemHolder? itemHolder, GridCell[]? position) =>
        Enqueue(
            GameCommandId.CastSpell,
            new() { ObjectSlot1 = caster, ObjectSlot2 = skill, ObjectSlot3 = position, ObjectSlot4 = itemHolder });

    /// <summary>
    /// The countdown starts at the queue's clock, not at the moment of the call. With Time at 10
    /// and a countdown of 2, the first pass at 12 or later runs the command.
    /// </summary>
    public static GameCommand EndofTurn(float countdownTime) => EnqueueAfter(countdownTime, GameCommandId.EndofTurn);

    public static GameCommand ContinueDialogue() => Enqueue(GameCommandId.ContinueDialogue);

    public static GameCommand RollSkull() => Enqueue(GameCommandId.RollSkull);

    public static GameCommand DiceRoll(int selection) => Enqueue(GameCommandId.DiceRoll, new() { Int1 = selection });

    public static GameCommand PlayerLeftGame(byte playerIndex) =>
        Enqueue(GameCommandId.PlayerLeftGame, new() { Byte1 = playerIndex });

    public static GameCommand ComputeHeroVisibility(MapArea map) =>
        Enqueue(GameCommandId.ComputeHeroVisibility, new() { ObjectSlot1 = map });

    /// <summary>
    /// A null time means the next pass's frame commands. A time of 0 still takes the countdown
    /// list, which a pass runs only after its frame commands, components and interval commands.
    /// </summary>
    public static GameCommand DestroyMapObject(MapObject mapObject, float? time = null) => time is { } seconds
        ? EnqueueAfter(seconds, GameCommandId.DestroyMapObject, new() { ObjectSlot1 = mapObject })
        : Enqueue(GameCommandId.DestroyMapObject, new() { ObjectSlot1 = mapObject });

    public static GameCommand PurchaseItem(MapObject hero, GameObject gameObject) =>
        Enqueue(GameCommandId.PurchaseItem, new() { ObjectSlot1 = hero, ObjectSlot2 = gameObject });

    public static GameCommand SellItem(MapObject hero, ItemHolder itemHolder) =>
        Enqueue(GameCommandId.SellItem, new() { ObjectSlot1 = hero, ObjectSlot2 = itemHolder });

    public static GameCommand StopInteracting(MapObject hero) =>
        Enqueue(GameCommandId.StopInteracting, new() { ObjectSlot1 = hero });

    /// <summary>
    /// A bag left null stays null on the command; ProccessCommand supplies an empty one when it
    /// runs.
    /// </summary>
    private static GameCommand Enqueue(GameCommandId id, Variables? variables = null) =>
        RunNextFrame(new GameCommand(id) { Variables = variables });

    private static GameCommand EnqueueAfter(float seconds, GameCommandId id, Variables? variables = null) =>
        RunAtCountdownZero(new GameCommand(id) { Variables = variables }, seconds);
}
