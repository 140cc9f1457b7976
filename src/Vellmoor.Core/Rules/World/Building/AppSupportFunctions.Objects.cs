namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    /// <summary>Makes an object with no script and no powers. The caller shows it on the map.</summary>
    public static MapObject CreateMapObjectFromTemplate(string templateId, MapArea? map, GridCell position)
    {
        var mapObject = CreateFromTemplate(templateId);
        mapObject.Position = position;
        mapObject.Health = mapObject.Life;
        if (map is null)
        {
            mapObject.SetVisualPositionFromGridPosition();
            return mapObject;
        }

        if (AppData.State == AppState.Editor)
        {
            QueueRemovalOfCoveredObjects(mapObject, map);
        }

        AddToArea(mapObject, map);
        return mapObject;
    }

    /// <summary>Makes a hero who is ready for a first turn. The caller places it in an area.</summary>
    public static MapObject CreateHeroCharacter(string characterId)
    {
        var hero = CreateFromTemplate(characterId);
        hero.SetVisualPositionFromGridPosition();
        hero.MovesRemaining = GetAttributeValueFromMapObject(AttributeId.Movement, hero);
        hero.Health = GetAttributeValueFromMapObject(AttributeId.Life, hero);
        hero.SkillPoints = 1;
        hero.ActionsRemaining = 1;
        GrantInnatePowers(hero);
        Ports.Shell.LoadTexturesForMapobject(hero);
        return hero;
    }

    public static MapObject? CreateMultiplayerCharacter(string id) =>
        HeroIds.All.Contains(id) ? CreateHeroCharacter(id) : null;

    /// <summary>Takes the object off the map and out of the map view.</summary>
    public static void DestroyMapObject(MapObject mapObject, Map map)
    {
        if (map.Areas.Find(area => area.MapObjects.Contains(mapObject)) is { } area)
        {
            RemoveFromArea(mapObject, area);
            Ports.MapView.RemoveMapObject(mapObject);
        }
    }

    /// <summary>Swaps a player's hero, on its cell, for the named one or else for the next on offer.</summary>
    /// <remarks>The request may come from a peer, so one that names no hero or no player is ignored.</remarks>
    public static void ChangeCharacterForPlayerDynamically(byte playerIndexWhoSendThis, string? ovverideCharacterId)
    {
        var session = AppData.Game;
        if (session.HeroRefs.ElementAtOrDefault(playerIndexWhoSendThis) is not { MapAreaRef: { } area } oldHero
            || CreateMultiplayerCharacter(ovverideCharacterId ?? NextMultiplayerHeroId(oldHero)) is not { } newHero)
        {
            return;
        }

        newHero.Position = newHero.LastPosition = oldHero.Position;
        newHero.Team = oldHero.Team;
        newHero.PostionChangedOnce = false;
        AddToArea(newHero, area);
        if (oldHero == session.HeroTurnRef || oldHero == session.Data.ActiveMapObject)
        {
            session.HeroTurnRef = session.Data.ActiveMapObject = newHero;
        }

        DestroyMapObject(oldHero, area.MapRef);
        session.HeroRefs[playerIndexWhoSendThis] = newHero;
        Ports.MapView.OnCreateMapObject(newHero);
        session.LeaderHeroRef = session.HeroRefs[0];
        if (AppData.NetworkScript.Players.ElementAtOrDefault(playerIndexWhoSendThis) is { } player)
        {
            player.MapObject = newHero;
        }
    }

    private static string NextMultiplayerHeroId(MapObject hero) =>
        HeroIds.All[(Array.IndexOf(HeroIds.All, hero.Id) + 1) % HeroIds.All.Length];

    private static MapObject CreateFromTemplate(string templateId)
    {
        var template = RequireMapObjectTemplate(templateId);
        return Bound(new MapObject { XmlData = template }, template);
    }

    private static XmlData RequireMapObjectTemplate(string id) =>
        AppData.Templates.FindTemplate("MapObject", id)
        ?? throw new ContentException($"There is no map object template \"{id}\".");

    /// <summary>In the editor, a new object replaces those of its own layer that it covers.</summary>
    private static void QueueRemovalOfCoveredObjects(MapObject mapObject, MapArea area)
    {
        var covered = new List<MapObject>();
        foreach (var cell in Footprint.Of(mapObject))
        {
            covered.AddRange(AppHelpers.FindMapbojectsOnTile(area, cell.X, cell.Y));
        }

        foreach (var other in covered.Distinct().Where(other => other.Layer == mapObject.Layer))
        {
            AppFunctionsManager.DestroyMapObject(other, null);
        }
    }
}
