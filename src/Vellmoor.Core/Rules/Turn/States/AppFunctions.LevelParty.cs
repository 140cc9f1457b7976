/*
 * Puts the party together and fits out a new area for it. LoadLevel calls GatherParty first, then
 * PrepareNewArea unless the level was restored, then NameGoldPiles and ChooseFirstHero. The order
 * matters: heroes must be gathered before they can be placed, gold must be rolled before it is
 * named, and the first hero must stand in an area before he can lead.
 */
namespace Vellmoor.Core.Rules.Turn;

// Who enters a level, where they stand, and what they find there.
public partial class AppFunctions
{
    private const string StartLocationId = "StartLocation";
    private const int LeastGoldInPile = 20;
    private const int MostGoldInPile = 40;

    /// <summary>Takes the party from the checkpoint, if one is given, or else keeps the session's.</summary>
    private static void GatherParty(CheckpointData? checkpoint)
    {
        // The session's heroes are copied into a new list, because HeroRefs is emptied on the next
        // line.
        var heroes = checkpoint?.Heroes.ConvertAll(EnlistHero) ?? [.. Session.HeroRefs];
        Session.HeroRefs.Clear();
        // Sorts the party into the order of HeroIds.All, whatever order the heroes came in. A hero
        // whose id is not listed there drops out.
        Session.HeroRefs.AddRange(HeroIds.All.SelectMany(id => heroes.Where(hero => hero.Id == id)));
        Session.HeroTurnRef = null;
        Data.ActiveMapObject = null;
        Data.ForgetPendingSpell();
        AppData.MonstersAIQueue.Clear();
    }

    private static MapObject EnlistHero(CheckpointHeroData record)
    {
        var hero = RestoreHero(record);
        // A replay gives one point more than the record holds, so 3 becomes 4.
        if (Session.IsReplayingGame)
        {
            hero.Health++;
        }

        return hero;
    }

    private static void PrepareNewArea(MapArea area)
    {
        var placed = 0;

        // The list grows as heroes are placed, and they are prepared like everything else.
        for (var i = 0; i < area.MapObjects.Count; i++)
        {
            var mapObject = area.MapObjects[i];
            PrepareNewObject(mapObject);
            // Start locations are filled in the order of the area's list. Those left over stay
            // empty, and heroes beyond the last one are not placed.
            if (mapObject.Id == StartLocationId && placed < Session.HeroRefs.Count)
            {
                PlaceHero(Session.HeroRefs[placed++], area, mapObject.Position);
            }
        }
    }

    private static void PrepareNewObject(MapObject mapObject)
    {
        mapObject.MovesRemaining = mapObject.Movement;
        mapObject.IsMonsterAwake = false;
        if (mapObject.Type == MapObjectType.Character)
        {
            mapObject.ActionsRemaining = 1;
        }

        // A party hero keeps the health he brings with him; the others start with full life.
        if (!Session.IsMyHero(mapObject))
        {
            mapObject.Health = AppSupportFunctions.GetAttributeValueFromMapObject(AttributeId.Life, mapObject);
        }

        if (IsGoldPile(mapObject))
        {
            // The upper bound of Next is exclusive, hence the added one: a pile holds 20 to 40. A
            // pickup with no gold is not a pile and gets none.
            mapObject.Gold = Session.Random.Next(LeastGoldInPile, MostGoldInPile + 1);
        }
    }

    private static void PlaceHero(MapObject hero, MapArea area, GridCell cell)
    {
        area.MapObjects.Add(hero);
        hero.MapAreaRef = area;
        hero.Position = cell;
        hero.LastPosition = cell;
        hero.PostionChangedOnce = false;
        hero.Team = Team.Party;
        hero.SetVisualPositionFromGridPosition();
        AppSupportFunctions.AlterPosition(hero, cell);
    }

    private static bool IsGoldPile(MapObject mapObject) => mapObject is { Type: MapObjectType.Pickup, Gold: >= 1 };

    private static void NameGoldPiles(MapArea area)
    {
        foreach (var pile in area.MapObjects.Where(IsGoldPile))
        {
            pile.DisplayName = $"{pile.Gold} gold";
        }
    }

    private static MapObject ChooseFirstHero()
    {
        var heroes = Session.HeroRefs;
        // An empty party fails this pattern too, so the count decides which of the two messages is
        // true.
        if (heroes is not [{ MapAreaRef: not null }, ..])
        {
            throw new ContentException(heroes.Count == 0 ? "The party has no hero." : "The map has no start location.");
        }

        // If nobody is both in play and visible, the first of the party leads nevertheless, so
        // there is always a hero to return.
        var first = heroes.Find(hero => hero is { IsInPlay: true, IsHidden: false }) ?? heroes[0];
        Session.HeroTurnRef = first;
        Session.LeaderHeroRef = first;
        Data.ActiveMapObject = first;
        Data.SelectedHeroes.Clear();
        Data.PartyMovesMadeThisTurn = 1;
        return first;
    }
}
