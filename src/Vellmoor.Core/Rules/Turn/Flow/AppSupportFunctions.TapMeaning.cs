/*
 * Turns a tapped cell into one interaction and the object it concerns, without carrying it out.
 * DetermineInteractionTypeWithTile asks in a fixed order: a spell waiting to be cast, a comrade to
 * take over, an enemy to attack, and last the table of peaceful interactions. The first match
 * wins. The table's conditions test the object's type and state and mostly its distance from the
 * hero, so a new interaction needs an entry at the right place in that order.
 */
namespace Vellmoor.Core.Rules.World;

// What a tap on a cell means.
public static partial class AppSupportFunctions
{
    /// <summary>What an object offers a hero who taps it, in order of precedence. A fight comes first.</summary>
    private static readonly (TileInteractionId Id, Func<MapObject, MapObject, bool> Applies)[] _peacefulInteractions =
    [
        (TileInteractionId.Pickup, (tile, hero) =>
            tile is { Type: MapObjectType.Pickup, IsHidden: false } && IsAround(tile, hero)),
        (TileInteractionId.ActivatePickup, (tile, hero) =>
            tile is { Type: MapObjectType.ActivatePickup, IsHidden: false } && IsAround(tile, hero)),
        (TileInteractionId.Search, (tile, hero) =>
            tile is { Type: MapObjectType.Searchable, HasSearched: false, IsHidden: false } && IsBeside(tile, hero)),
        (TileInteractionId.OpenDoor, (tile, hero) =>
            tile is { Type: MapObjectType.Door, IsOpen: false } && IsAround(tile, hero)),
        (TileInteractionId.OpenChest, (tile, hero) =>
            tile.Type == MapObjectType.Chest && IsAround(tile, hero)),
        (TileInteractionId.ActivateTeleporter, (tile, hero) =>
            tile is { Type: MapObjectType.Teleporter or MapObjectType.ChangeArea, IsHidden: false }
            && IsAround(tile, hero)),
        (TileInteractionId.BreakTreasure, (tile, hero) =>
            tile is { Type: MapObjectType.BreakableTreasure, IsBroken: false } && IsAround(tile, hero)),
        (TileInteractionId.Interact, (tile, hero) =>
            tile is { Type: MapObjectType.Trigger, HasTriggered: false } && IsAround(tile, hero)),
        (TileInteractionId.InteractWithInventory, (tile, hero) =>
            tile is { Type: MapObjectType.ItemTrigger, HasTriggered: false } && IsAround(tile, hero)),
        (TileInteractionId.EnterStairs, (tile, hero) =>
            tile.Type == MapObjectType.Stairs && IsBeside(tile, hero)),
        (TileInteractionId.ReturnVillage, (tile, hero) =>
            tile.Type == MapObjectType.StairsVillage && IsBeside(tile, hero)),
        (TileInteractionId.Interact, (tile, _) =>
            tile.IsInteract && tile.InteractFrom == AppData.Game.HeroTurnRef?.Position),
        (TileInteractionId.Jumb, (tile, _) =>
            tile.Type == MapObjectType.FallingFloor),
    ];

    public static TileInteractionId DetermineInteractionTypeWithTile(
        MapObject hero, GridCell location, out MapObject? tile) =>
        DetermineInteractionTypeWithTile(hero, location, out tile, out _, out _);

    /// <summary>
    /// Decides what the hero would do with a cell from where it stands, and to which object. The two flags tell why a
    /// spell or an attack is not possible.
    /// </summary>
    public static TileInteractionId DetermineInteractionTypeWithTile(
        MapObject hero, GridCell location, out MapObject? tile, out bool inSight, out bool inRange)
    {
        (tile, inSight, inRange) = (null, true, true);
        var data = AppData.Game.Data;
        // A pending spell of the active hero settles the matter alone: the answer is CastSpell or
        // None, the tile stays null, and the objects on the cell are not looked at. The check uses
        // the stored spell targets and not the tapped location.
        if (hero == data.ActiveMapObject && data.SpellToCast is { } spell)
        {
            return CanSpellBeCasted(data.SpellTargets, hero, spell, out inRange, out inSight)
                ? TileInteractionId.CastSpell
                : TileInteractionId.None;
        }

        var objects = AppHelpers.FindMapbojectsOnTile(hero.Area, location.X, location.Y);
        // Find yields null when no comrade qualifies, so the tile is null again for the steps
        // below.
        if ((tile = objects.Find(other => CanTakeOverFrom(hero, other))) is not null)
        {
            return TileInteractionId.ChangeCharacter;
        }

        // CanAttack overwrites both flags for each enemy tested. After a failed attack they keep
        // the last result, even if a peaceful interaction is then found; with no enemy on the cell
        // both stay true.
        foreach (var other in objects)
        {
            if (other is { Type: MapObjectType.Character, IsDead: false, IsHidden: false }
                && AreEnemies(hero, other)
                && CanAttack(hero, other, out inSight, out inRange))
            {
                tile = other;
                return TileInteractionId.Attack;
            }
        }

        return FindPeacefulInteraction(hero, objects, out tile);
    }

    private static TileInteractionId FindPeacefulInteraction(
        MapObject hero, List<MapObject> objects, out MapObject? tile)
    {
        // The table is the outer loop, so precedence goes by interaction and not by the order of
        // objects on the cell. If a chest is listed before a visible pickup and both are in reach,
        // the answer is still Pickup.
        foreach (var (id, applies) in _peacefulInteractions)
        {
            foreach (var candidate in objects)
            {
                if (applies(candidate, hero))
                {
                    tile = candidate;
                    return id;
                }
            }
        }

        tile = null;
        return TileInteractionId.None;
    }

    /// <summary>
    /// A tap can change hero only in a local game whose rules do not select the next character
    /// themselves. The session variable is set only when that first pattern matches, so it must
    /// stay in front.
    /// </summary>
    private static bool CanTakeOverFrom(MapObject hero, MapObject other) =>
        AppData.Game is { IsMultiplayer: false, Ruleset.AutoselectNextCharacter: false } session
        && other.Type == MapObjectType.Character
        && other != hero
        && AreFriends(other, hero)
        && session.IsMyHero(other)
        && other.IsInPlay;

    /// <summary>
    /// Searching and both kinds of stairs use this check, the other distance checks in the table
    /// use IsAround. The two differ only in the last argument.
    /// </summary>
    private static bool IsBeside(MapObject tile, MapObject hero) => AreMapObjectsWithinDistance(tile, hero, 1, false);

    private static bool IsAround(MapObject tile, MapObject hero) => AreMapObjectsWithinDistance(tile, hero, 1, true);
}
