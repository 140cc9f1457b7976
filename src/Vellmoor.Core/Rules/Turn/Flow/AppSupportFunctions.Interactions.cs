/*
 * Carries out what a hero does to an object on a cell, such as opening, breaking, searching or
 * jumping over it. PerformActionOnTile looks the interaction up in a table and runs its handler
 * with the hero and the object. Most handlers raise the object's OnTrigger event through Trigger,
 * and add score, sound, treasure and tutorial marks around it. The order matters where a handler
 * reads a flag that the script may have changed. Jumping and returning to the village instead set
 * a session state for later steps to act on.
 */
namespace Vellmoor.Core.Rules.World;

// Using what lies on a cell. Opening, breaking and emptying a thing are left to its script.
public static partial class AppSupportFunctions
{
    private const int ChestScore = 150;
    private const int DoorScore = 15;
    private const int BrokenTreasureScore = 25;
    private const int SearchScore = 50;
    private const int JumpDieSides = 10;
    private const float ReturnToVillageFadeSpeed = 4f;

    /// <summary>
    /// The stairs are listed only to fail loudly, since the caller must deal with them before it
    /// comes here.
    /// </summary>
    private static readonly Dictionary<TileInteractionId, Action<MapObject, MapObject>> _interactions = new()
    {
        [TileInteractionId.OpenChest] = OpenChest,
        [TileInteractionId.OpenDoor] = OpenDoor,
        [TileInteractionId.Attack] = LaunchAttackOnTile,
        [TileInteractionId.Pickup] = TakePickup,
        [TileInteractionId.ActivatePickup] = ActivatePickup,
        [TileInteractionId.ActivateTeleporter] = UseTeleporter,
        [TileInteractionId.BreakTreasure] = BreakTreasure,
        [TileInteractionId.EnterStairs] = (_, _) => throw new InvalidOperationException("must be dealt before"),
        [TileInteractionId.ReturnVillage] = (_, _) => ReturnToVillage(),
        [TileInteractionId.Interact] = UseTrigger,
        [TileInteractionId.InteractWithInventory] = UseItemTrigger,
        [TileInteractionId.Search] = Search,
        [TileInteractionId.Jumb] = RollToJump,
    };

    /// <summary>Carries out any interaction but taking the stairs. The caller spends the action.</summary>
    public static void PerformActionOnTile(
        MapObject hero, GridCell location, MapObject? tile, TileInteractionId interactId)
    {
        // With no object, or with an interaction that the table lacks, nothing happens and nothing
        // is reported.
        if (tile is not null && _interactions.TryGetValue(interactId, out var interact))
        {
            interact(hero, tile);
        }
    }

    private static void Trigger(MapObject hero, MapObject tile) =>
        RaiseOn(tile, AdvancedScriptEventId.OnTrigger, hero, tile.Area, tile.Position);

    private static void OpenChest(MapObject hero, MapObject chest)
    {
        // Keeps a chest that is already open from giving its score and treasure again. The handler
        // does not set IsOpen itself; that is left to the script.
        if (chest.IsOpen)
        {
            return;
        }

        AppData.Checkpoint?.TutorialHasOpenedChest = true;
        AppData.Game.Score += ChestScore;
        Ports.Audio.PlaySfx(SoundId.ChestOpen);
        Trigger(hero, chest);
        // The treasure lands on a free cell near the chest. With no DropId or no free cell,
        // nothing is dropped.
        if (chest.DropId is { Length: > 0 } dropId
            && FindEmptyTileAroundPosition(chest.Position, hero.Area, out var cell))
        {
            SpillTreasure(dropId, hero.Area, cell);
        }
    }

    private static void OpenDoor(MapObject hero, MapObject door)
    {
        Trigger(hero, door);
        AppData.Checkpoint?.TutorialHasUsedOpenDoor = true;
        // Read after the script has run: a door that the script leaves shut, or closes, earns
        // nothing.
        if (door.IsOpen)
        {
            AppData.Game.Score += DoorScore;
        }
    }

    private static void BreakTreasure(MapObject hero, MapObject treasure)
    {
        Trigger(hero, treasure);
        AppData.Checkpoint?.TutorialHasBreakedTreasure = true;
        if (treasure.DropId is { Length: > 0 } dropId)
        {
            SpillTreasure(dropId, hero.Area, treasure.Position);
        }

        // Has to follow the trigger, as it is the script that breaks the object.
        if (treasure.IsBroken)
        {
            AppData.Game.Score += BrokenTreasureScore;
        }
    }

    /// <summary>
    /// Builds the object, then gives it its script component, and only then tells the map view, so
    /// the view is handed a finished object.
    /// </summary>
    private static void SpillTreasure(string templateId, MapArea area, GridCell cell)
    {
        var drop = CreateMapObjectFromTemplate(templateId, area, cell);
        CreateScriptRefComponent(drop, area.MapRef);
        Ports.MapView.OnCreateMapObject(drop);
    }

    private static void UseTeleporter(MapObject hero, MapObject teleporter)
    {
        AppData.Checkpoint?.TutorialHasUsedSecretPassage = true;
        ActivateTeleporter(hero, teleporter);
    }

    private static void UseTrigger(MapObject hero, MapObject trigger)
    {
        SetOff(hero, trigger);
        AppData.Checkpoint?.TutorialHasUsedTrigger = true;
    }

    private static void UseItemTrigger(MapObject hero, MapObject trigger)
    {
        // Here DropId names the item that the trigger needs, not something it drops. Without that
        // item the hero only speaks, and the trigger is not set off.
        if (hero.Items.Find(holder => holder.Object.Id == trigger.DropId) is not { } key)
        {
            ScriptComponent.CharacterTalk(hero, "I don't have the required items");
            return;
        }

        SetOff(hero, trigger);
        ScriptComponent.CharacterTalk(hero, "That fit perfectly!");
        // Uses up one item of the stack: a stack of 3 becomes 2 and stays, while a stack of 1
        // becomes 0 and leaves the inventory.
        if (--key.Stack <= 0)
        {
            hero.Items.Remove(key);
        }
    }

    private static void SetOff(MapObject hero, MapObject trigger)
    {
        // Set before the event is raised, so the script already finds the trigger marked.
        trigger.HasTriggered = true;
        Trigger(hero, trigger);
        Ports.Audio.PlaySfx(SoundId.StoneTrigger);
    }

    private static void Search(MapObject hero, MapObject searchable)
    {
        AppData.Game.Score += SearchScore;
        // An object without a script still gives the score and the tutorial mark, but no sound or
        // event.
        if (searchable.GetComponent<ScriptComponent>() is not null)
        {
            Ports.Audio.PlaySfx(SoundId.Search);
            Trigger(hero, searchable);
        }

        AppData.Checkpoint?.TutorialHasSearch = true;
    }

    private static void RollToJump(MapObject hero, MapObject gap)
    {
        // The landing cell lies as far beyond the gap as the hero stands before it: from (2,3)
        // over a gap at (3,3) it is (4,3). A blocked landing returns before the session is
        // changed.
        var landing = gap.Position + (gap.Position - hero.Position);
        if (IsTilePathBlocked(hero.Area, landing, ignoreFriendlyUnits: true, friendlyHero: hero))
        {
            ScriptComponent.CharacterTalk(hero, "There is no room to land over there!");
            return;
        }

        var session = AppData.Game;
        var script = new ScriptComponent { Scripts = AppData.Templates.FindTemplate("ScriptRef", "JumbTileNew") };
        script.ClearValues(hero, hero.Area);
        // The script is aimed at the gap, not at the landing cell.
        script.TargetLocations.Add(gap.Position);

        session.State = InGameStateId.Roll;
        session.Data.Script = script;
        // Next excludes its upper bound, so the added one makes the roll run from 1 to 10. The
        // jump is not settled here: the Roll state, the script and the number are left in the
        // session for that.
        session.Data.SetRoll(hero, session.Random.Next(1, JumpDieSides + 1));
    }

    /// <summary>Gives a campaign's mission up, and goes back to how the party left the village.</summary>
    private static void ReturnToVillage()
    {
        // Without a checkpoint there is no mission start to go back to, so nothing happens.
        if (AppData.Checkpoint is not { } checkpoint)
        {
            return;
        }

        // Rewinding comes first, so that the village flag and the lowered progress are applied to
        // the restored state. SaveMissionStart must follow them, or they would be missing from
        // what it saves.
        checkpoint.RewindToMissionStart();
        checkpoint.IsInVillage = true;
        checkpoint.ProgressMeter--;
        checkpoint.SaveMissionStart();
        checkpoint.DeleteMapState();

        // The level stops here, or a new turn during the fade would save it over the village.
        AppData.Game.State = InGameStateId.PlayersPlaying;
        Ports.Shell.TurntoBlack(ReturnToVillageFadeSpeed);
        PresentationData.State = PresentationStateId.FadeoutLoadGame;
    }
}
