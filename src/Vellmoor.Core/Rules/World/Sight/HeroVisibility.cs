using System.Runtime.InteropServices;

namespace Vellmoor.Core.Rules.World;

/// <summary>Lifts the fog from the cells that the heroes of an area can see.</summary>
/// <remarks>It reads only the cells around the heroes, and allocates nothing unless a script runs.</remarks>
public sealed class HeroVisibility
{
    private const int SightRadius = 8;
    private const int CellsSeenByFourHeroes = 800;

    private static readonly string[] _heroTeams = ["HeroesA", "HeroesB", "HeroesC", "HeroesD"];

    private readonly List<(int Index, MapObject ExploredBy)> computeVisNewTilesVisible = new(CellsSeenByFourHeroes);

    /// <summary>Reveals what each hero sees, then wakes and tells whatever stands on the cells new to them.</summary>
    public void Compute(MapArea area)
    {
        if (area.MapRef.FogofWarDisabled)
        {
            return;
        }

        computeVisNewTilesVisible.Clear();
        var characters = area.MapObjects.Characters;
        foreach (var team in _heroTeams)
        {
            for (var i = 0; i < characters.Count; i++)
            {
                if (characters[i].Team == team)
                {
                    LookAround(characters[i], area);
                }
            }
        }

        computeVisNewTilesVisible.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        foreach (var (index, hero) in computeVisNewTilesVisible)
        {
            Explore(area.Tiles[index], hero);
        }

        Ports.Screen.ResetLastMapObjectCheckedForWalking();
    }

    private void LookAround(MapObject hero, MapArea area)
    {
        if (!AppSupportFunctions.IsCellInArea(hero.Position, area))
        {
            return;
        }

        var ownCell = AppHelpers.GetSingleMapRelativeIndex(hero.Position, area);
        area.TilesDiscovered[ownCell] = area.TilesVisible[ownCell] = true;
        foreach (var cell in Footprint.Around(hero.Position, SightRadius))
        {
            var offset = cell - hero.Position;
            if (offset.X * offset.X + offset.Y * offset.Y <= SightRadius * SightRadius
                && AppSupportFunctions.IsCellInArea(cell, area))
            {
                CastRay(hero, cell, area);
            }
        }
    }

    private void CastRay(MapObject hero, GridCell end, MapArea area)
    {
        foreach (var cell in new SightLine(hero.Position, end))
        {
            var index = AppHelpers.GetSingleMapRelativeIndex(cell, area);
            if (!area.TilesDiscovered[index])
            {
                computeVisNewTilesVisible.Add((index, hero));
            }

            area.TilesDiscovered[index] = area.TilesVisible[index] = true;
            if (AppSupportFunctions.StopsSight(cell, area))
            {
                return;
            }
        }
    }

    private static void Explore(List<MapObject> cell, MapObject hero)
    {
        // A handler may put objects on the cell or take them off, so a cell with a script is read from a copy.
        var hasScript = cell.Exists(static mapObject => mapObject.GetComponent<ScriptComponent>() is not null);
        foreach (var mapObject in hasScript ? cell.ToArray() : CollectionsMarshal.AsSpan(cell))
        {
            mapObject.IsMonsterAwake |= AppSupportFunctions.WakesWhenSeen(mapObject) && !mapObject.IsHidden;
            AppSupportFunctions.RaiseOn(mapObject, AdvancedScriptEventId.OnExplored, hero, mapObject.MapAreaRef);
        }
    }
}
