namespace Vellmoor.Game.Screens.Game;

// Which lesson comes next, going by what the campaign's record says the player has done.
public sealed partial class GameControl
{
    private const int LessonReach = 10;
    private const int HealthForElixirHint = 4;

    public static MapObject? FindBestTutorialMapObject(CheckpointData progress)
    {
        if (Session.HeroTurnRef is not { MapAreaRef: { } area } hero)
        {
            return null;
        }

        if (!progress.TutorialHasUsedMoveFirsTime && hero.MovesRemaining > 0
            && AppSupportFunctions.ObjectsAt(hero.Position + new GridCell(2, 0), area) is [var floor, ..])
        {
            return floor;
        }

        return FindNear(hero, progress, IsLessonAhead).First;
    }

    private static bool IsLessonAhead(MapObject item, CheckpointData progress) => item switch
    {
        { Type: MapObjectType.Trigger, HasTriggered: false } => !progress.TutorialHasUsedTrigger,
        { Type: MapObjectType.BreakableTreasure, IsBroken: false } => !progress.TutorialHasBreakedTreasure,
        { Type: MapObjectType.Door, IsOpen: false } => !progress.TutorialHasUsedOpenDoor,
        { Type: MapObjectType.Character, CharacterType: CharacterTypeId.Monster, IsDead: false } =>
            !progress.TutorialHasUsedAttack,
        { Type: MapObjectType.Searchable, HasSearched: false } => !progress.TutorialHasSearch,
        { Type: MapObjectType.Teleporter } => !progress.TutorialHasUsedSecretPassage,
        { Type: MapObjectType.Chest, IsOpen: false } => !progress.TutorialHasOpenedChest,
        _ => false,
    };

    private static bool IsTrapToPractiseOn(MapObject item, CheckpointData progress) =>
        item is { Type: MapObjectType.Trap, IsDisarmed: false } && !progress.TutorialHasDisarmedTrap;

    /// <summary>
    /// Searches what has been seen around the hero in reading order, not by distance. A cell offers only the first
    /// of its objects that is wanted, and the search answers with the offers of the first and the last such cell.
    /// </summary>
    private static (MapObject? First, MapObject? Last) FindNear(
        MapObject hero, CheckpointData progress, Func<MapObject, CheckpointData, bool> isWanted)
    {
        var reach = new GridCell(LessonReach, LessonReach);
        (MapObject? First, MapObject? Last) found = default;
        foreach (var cell in new Footprint(hero.Position - reach, reach * 2))
        {
            foreach (var item in ExploredObjectsAt(cell, hero.Area))
            {
                if (!item.IsHidden && isWanted(item, progress))
                {
                    found = (found.First ?? item, item);
                    break;
                }
            }
        }

        return found;
    }

    private Hint FindHint(CheckpointData progress)
    {
        var lesson = FindBestTutorialMapObject(progress);
        if (lesson is not null
            || Session is not { State: InGameStateId.None, HeroTurnRef: { MapAreaRef: not null } hero })
        {
            return new Hint(lesson);
        }

        var hint = FindDisarmHint(hero, progress);
        var needsElixir = hero is { Id: HeroIds.Barbarian, Health: <= HealthForElixirHint, MovesRemaining: > 0 };
        return hint.OnMap is null && needsElixir && !progress.TutorialHasUsedElixir
            ? new Hint(Icon: IconOf(PowerIds.Elixir) ?? hint.Icon)
            : hint;
    }

    /// <summary>Leads from the dwarf to his tools, and from his tools to the trap.</summary>
    private Hint FindDisarmHint(MapObject hero, CheckpointData progress)
    {
        var dwarf = Session.HeroRefs.Find(member => member.Id == HeroIds.Dwarf);
        if (dwarf is not { MovesRemaining: > 0, ActionsRemaining: > 0 }
            || !dwarf.Items.Exists(holder => holder.Object.Id == PowerIds.DisarmTrap)
            || FindNear(hero, progress, IsTrapToPractiseOn).Last is not { } trap)
        {
            return default;
        }

        return hero != dwarf ? new Hint(dwarf)
            : IsSelectingSpellTarget ? new Hint(trap)
            : new Hint(Icon: IconOf(PowerIds.DisarmTrap));
    }

    private Border? IconOf(string powerId)
    {
        foreach (var icon in BeltIcons)
        {
            if (icon.IsShown && HolderShownBy(icon)?.Object.Id == powerId)
            {
                return icon;
            }
        }

        return null;
    }

    /// <summary>What the arrow is to point at: something on the map, an icon of the belt, or nothing.</summary>
    private readonly record struct Hint(MapObject? OnMap = null, Border? Icon = null);
}
