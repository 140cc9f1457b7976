namespace Vellmoor.Core.Rules.World;

// Rules of the turn that nothing calls yet.
public static partial class AppSupportFunctions
{
    public static void PromoteToLeader(MapObject mapObject) => AppData.Game.LeaderHeroRef = mapObject;

    /// <summary>True, despite the name, when the object does not have the turn.</summary>
    public static bool IsMultiplayerHeroTurn(MapObject mapObject) => mapObject != AppData.Game.HeroTurnRef;

    public static void StartGameEvent(GameEventId id, SubGameEventId subEventId)
    {
        var session = AppData.Game;
        session.State = InGameStateId.GameEvent;
        if (id == GameEventId.Morthan && subEventId == SubGameEventId.MorthainEnterDungeon)
        {
            session.Morthain.Speech("These dungeons will become your final resting place, Hahahah");
        }
    }

    public static bool IsTrapAndCanBeDisarmed(MapObject mapObject) => IsVisibleArmedTrap(mapObject);

    public static bool IsTileJumbable(MapArea map, int x, int y) =>
        AppHelpers.FindMapbojectsOnTile(map, x, y) is var objects
        && (objects.Count == 0 || objects.Exists(mapObject => mapObject.Id == "Deephole"));

    /// <summary>Fires the traps under an object that has not moved. True when there was one.</summary>
    public static bool TriggerTrapsOnMapObjectPosition(MapObject mapObject)
    {
        var area = mapObject.Area;
        List<MapObject> firedTraps = [];
        foreach (var cell in Footprint.Of(mapObject))
        {
            FireTraps(mapObject, cell, area, firedTraps);
        }

        return firedTraps.Count > 0;
    }
}
