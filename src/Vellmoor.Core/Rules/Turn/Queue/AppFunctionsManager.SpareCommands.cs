/*
 * Queues commands for loading, movement, combat, skills and items, with their arguments packed
 * into Variables slots. The two movement builders use the countdown list; the others queue for the
 * next pass. Nothing in the game has changed when a builder returns, and a handler's output goes
 * to the command's follower, not to the caller. Arguments are not checked here, so a wrong value
 * shows only when the handler runs.
 */
namespace Vellmoor.Core.Rules.Turn;

// Builders of the commands that no screen, peer or script asks for yet.
public static partial class AppFunctionsManager
{
    public static GameCommand ConnectOnline() => Enqueue(GameCommandId.ConnectOnline);

    public static GameCommand LoadTemplates() => Enqueue(GameCommandId.LoadTemplates);

    public static GameCommand LoadMatchmaker() => Enqueue(GameCommandId.LoadMatchmaker);

    public static GameCommand LoadSplash() => Enqueue(GameCommandId.LoadSplash);

    /// <summary>
    /// Queuing succeeds, but the table holds a Retired handler for this id, so the pass that runs
    /// the command throws NotSupportedException.
    /// </summary>
    public static GameCommand LoadAndPlayEditorMap(XmlData xml) =>
        Enqueue(GameCommandId.LoadAndPlayEditorMap, new() { ObjectSlot1 = xml });

    public static GameCommand ReturnLastCheckpoint() => Enqueue(GameCommandId.ReturnLastCheckpoint);

    public static GameCommand PrepareToPlay() => Enqueue(GameCommandId.PrepareToPlay);

    public static GameCommand SkipDialogue() => Enqueue(GameCommandId.SkipDialogue);

    /// <summary>
    /// No bag is attached, so the handler receives an empty one.
    /// </summary>
    public static GameCommand CreateRandomMap() => Enqueue(GameCommandId.CreateRandomMap);

    /// <summary>
    /// The map goes to ObjectSlot2 and ObjectSlot1 stays null, unlike in ClearTile, where the map
    /// is in ObjectSlot1.
    /// </summary>
    public static GameCommand CreateMapObjectFromTemplate(
        string template, MapArea map, GridCell position, string? name) =>
        Enqueue(
            GameCommandId.CreateMapObjectFromTemplate,
            new() { StringSlot1 = template, ObjectSlot2 = map, GridCellSlot1 = position });

    public static GameCommand ClearTile(GridCell position, MapArea map) =>
        Enqueue(GameCommandId.ClearTile, new() { ObjectSlot1 = map, GridCellSlot1 = position });

    public static GameCommand TrapActivated(TrapTypeId trapId, GridCell position, MapArea map) =>
        Enqueue(
            GameCommandId.TrapActivated, new() { ObjectSlot1 = map, GridCellSlot1 = position, Byte1 = (byte)trapId });

    /// <summary>
    /// A null map arrives as an empty ObjectSlot2. Variables.Second throws on an empty slot, so
    /// code that must accept null has to read the slot directly.
    /// </summary>
    public static GameCommand TransferHeroFromMapToAnother(MapObject hero, MapArea? map) =>
        Enqueue(GameCommandId.TransferHeroFromMapToAnother, new() { ObjectSlot1 = hero, ObjectSlot2 = map });

    /// <summary>
    /// The new map is given by a string, not as a MapArea as in TransferHeroFromMapToAnother.
    /// </summary>
    public static GameCommand ChangeMap(MapObject unit, string newMap) =>
        Enqueue(GameCommandId.ChangeMap, new() { ObjectSlot1 = unit, StringSlot1 = newMap });

    /// <summary>
    /// Both cells have the same type, so swapping their slots would still compile. The handler has
    /// an output of its own, which only a follower of this command can receive.
    /// </summary>
    public static GameCommand FindAStarPathBetweenTiles(
        MapArea map, MapObject unit, GridCell firstCell, GridCell secondCell, bool allowDiagonal) =>
        Enqueue(GameCommandId.FindAStarPathBetweenTiles, new()
        {
            ObjectSlot1 = map,
            ObjectSlot2 = unit,
            GridCellSlot1 = firstCell,
            GridCellSlot2 = secondCell,
            Bool1 = allowDiagonal,
        });

    /// <summary>
    /// The command is already queued on return, so it must not also be made a follower. To chain it
    /// after a path search, create a GameCommand with the unit in its own bag; the search's output
    /// then arrives in NextVariables.
    /// </summary>
    public static GameCommand CreateMonsterMovementFromAStarResult(MapObject mapobject) =>
        Enqueue(GameCommandId.CreateMonsterMovementFromAStarResult, new() { ObjectSlot1 = mapobject });

    /// <summary>
    /// The bag holds the caller's list, not a copy, so changes made to the path during the
    /// countdown reach the handler. With the clock at 10 and a countdown of 0.25, the step is due
    /// in the first pass at 10.25 or later.
    /// </summary>
    public static GameCommand MoveMonsterInMap(
        MapObject unit, List<GridCell> path, int waypointIndex, float countdownTime) =>
        EnqueueAfter(
            countdownTime,
            GameCommandId.MoveMonsterInMap,
            new() { ObjectSlot1 = unit, ObjectSlot2 = path, Int1 = waypointIndex });

    /// <summary>
    /// Uses the same slots as MoveMonsterInMap for unit, path and waypoint, and adds the location
    /// in GridCellSlot1. The path list is shared with the caller here too.
    /// </summary>
    public static GameCommand MoveCharacterInMap(
        MapObject unit, List<GridCell> path, GridCell location, int waypointIndex, float countdownTime) =>
        EnqueueAfter(
            countdownTime,
            GameCommandId.MoveCharacterInMap,
            new() { ObjectSlot1 = unit, ObjectSlot2 = path, GridCellSlot1 = location, Int1 = waypointIndex });

    public static GameCommand CompleteCharacterTurn(MapObject hero) =>
        Enqueue(GameCommandId.CompleteCharacterTurn, new() { ObjectSlot1 = hero });

    public static GameCommand PlayerTurnCompleted(MapObject hero) =>
        Enqueue(GameCommandId.PlayerTurnCompleted, new() { ObjectSlot1 = hero });

    /// <summary>
    /// The id is ChangeCharacter, so that is the name to look for in the handler table.
    /// </summary>
    public static GameCommand ChangeHero(MapObject hero, string newCharacter) =>
        Enqueue(GameCommandId.ChangeCharacter, new() { ObjectSlot1 = hero, StringSlot1 = newCharacter });

    public static GameCommand InteractWithNpc(MapObject hero, MapObject npc) =>
        Enqueue(GameCommandId.InteractWithNpc, new() { ObjectSlot1 = hero, ObjectSlot2 = npc });

    public static GameCommand TavernRest(MapObject hero) =>
        Enqueue(GameCommandId.TavernRest, new() { ObjectSlot1 = hero });

    /// <summary>
    /// Int1 carries the attack multiplier and Int2 the defence multiplier. Both are plain ints, so
    /// a mix-up between builder and handler would go unnoticed by the compiler.
    /// </summary>
    public static GameCommand AttackCharacter(
        MapObject attacker, MapObject defender, int attackMultiplier, int defenseMultiplier) =>
        Enqueue(GameCommandId.AttackCharacter, new()
        {
            ObjectSlot1 = attacker,
            ObjectSlot2 = defender,
            Int1 = attackMultiplier,
            Int2 = defenseMultiplier,
        });

    public static GameCommand GainPartyExperience(MapObject unit, int xp) =>
        Enqueue(GameCommandId.GainPartyExperience, new() { ObjectSlot1 = unit, Int1 = xp });

    /// <summary>
    /// Ends in a Retired handler: running the command throws NotSupportedException.
    /// </summary>
    public static GameCommand IncreaseSkill(MapObject unit, int index) =>
        Enqueue(GameCommandId.IncreaseSkill, new() { ObjectSlot1 = unit, Int1 = index });

    /// <summary>
    /// Has a Retired handler as well, so the exception comes in the pass and not from this call.
    /// </summary>
    public static GameCommand LearnSkill(MapObject hero, string skillId) =>
        Enqueue(GameCommandId.LearnSkill, new() { ObjectSlot1 = hero, StringSlot1 = skillId });

    /// <summary>
    /// Slots 1 to 3 match those of CastSpell; ObjectSlot4 stays null, as no item is involved. A
    /// null position leaves ObjectSlot3 empty.
    /// </summary>
    public static GameCommand ActivateSkill(MapObject caster, SpecialPowerComponent skill, GridCell[]? position) =>
        Enqueue(
            GameCommandId.ActivateSkill, new() { ObjectSlot1 = caster, ObjectSlot2 = skill, ObjectSlot3 = position });

    public static GameCommand DeactivateSkill(MapObject caster, SpecialPowerComponent skill, int skillLevel) =>
        Enqueue(GameCommandId.DeactivateSkill, new() { ObjectSlot1 = caster, ObjectSlot2 = skill, Int1 = skillLevel });

    /// <summary>
    /// ObjectSlot2 holds the item here, where ActivateSkill has the skill, so the two bags are not
    /// interchangeable.
    /// </summary>
    public static GameCommand UseItem(MapObject caster, ItemHolder item, GridCell[]? position) =>
        Enqueue(GameCommandId.UseItem, new() { ObjectSlot1 = caster, ObjectSlot2 = item, ObjectSlot3 = position });

    public static GameCommand UseBeltItem(MapObject caster, ItemHolder itemHolder) =>
        Enqueue(GameCommandId.UseBeltItem, new() { ObjectSlot1 = caster, ObjectSlot2 = itemHolder });

    public static GameCommand DiscardEquipment(MapObject caster, ItemHolder itemHolder) =>
        Enqueue(GameCommandId.DiscardEquipment, new() { ObjectSlot1 = caster, ObjectSlot2 = itemHolder });

    /// <summary>
    /// Int1 and Byte1 describe where the item is picked up, Int2 and Byte2 where it goes. Moving
    /// from index 3 to index 0 gives Int1 = 3 and Int2 = 0, and that 0 looks the same as a field
    /// never set.
    /// </summary>
    public static GameCommand ManipulateInventoryItem(
        MapObject unit, EquipedSlot pickupSlot, int pickupIndex, EquipedSlot insertSlot, int insertIndex) =>
        Enqueue(GameCommandId.ManipulateInventoryItem, new()
        {
            ObjectSlot1 = unit,
            Int1 = pickupIndex,
            Int2 = insertIndex,
            Byte1 = (byte)pickupSlot,
            Byte2 = (byte)insertSlot,
        });

    /// <summary>
    /// Only the unit travels with the command, so the handler is told nothing about which item to
    /// craft.
    /// </summary>
    public static GameCommand CraftItem(MapObject unit) =>
        Enqueue(GameCommandId.CraftItem, new() { ObjectSlot1 = unit });
}
