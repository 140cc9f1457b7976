namespace Vellmoor.Core.Rules.World;

// Searches of a room that nothing calls yet.
public static partial class AppSupportFunctions
{
    /// <summary>The steps that <see cref="TraverseFind"/> has taken since a unit last looked for traps.</summary>
    public static int traverseFindCounter { get; private set; }

    /// <summary>Appends the objects of one type that stand in the room around a world cell.</summary>
    public static void FindObjectTypesInRoom(
        MapArea map, MapObjectType type, GridCell startPoint, List<MapObject> objectList, bool[] tileTested)
    {
        if (ListAt(startPoint, map) is not { } objects)
        {
            return;
        }

        tileTested[AppHelpers.GetSingleMapRelativeIndex(startPoint, map)] = true;
        objectList.AddRange(objects.Where(mapObject => mapObject.Type == type));
        foreach (var neighbour in staticTraverseFindCells.Select(offset => startPoint + offset))
        {
            if (IsCellInArea(neighbour, map)
                && !tileTested[AppHelpers.GetSingleMapRelativeIndex(neighbour, map)]
                && !AnyAt(neighbour, map, BoundsRoom))
            {
                FindObjectTypesInRoom(map, type, neighbour, objectList, tileTested);
            }
        }
    }

    /// <summary>Appends the objects of one type that are in sight within a square around the start point.</summary>
    public static void TraverseFind(
        MapArea map,
        GridCell searchStartPoint,
        int searchDistance,
        GridCell tile,
        List<GridCell> cellsTested,
        List<MapObject> mapObjectsFound,
        MapObjectType objectTypeLooking,
        bool lineOfSightCheck)
    {
        traverseFindCounter++;
        foreach (var neighbour in staticTraverseFindCells.Select(offset => tile + offset))
        {
            if (cellsTested.Contains(neighbour))
            {
                continue;
            }

            cellsTested.Add(neighbour);
            if (ListAt(neighbour, map) is not { } objects
                || !AreCellsWithinMaxRange(searchStartPoint, neighbour, searchDistance, allowDiagonals: true))
            {
                continue;
            }

            // A cell in sight holds no sight blocker, unless it is the start point itself.
            if (HasLineofSight(searchStartPoint, neighbour, map))
            {
                var open = objects.TakeWhile(other => !(IsPathBlocker(other) && IsSightBlocker(other))).ToList();
                mapObjectsFound.AddRange(open.Where(other => other.Type == objectTypeLooking));
                if (open.Count < objects.Count)
                {
                    continue;
                }
            }

            TraverseFind(
                map, searchStartPoint, searchDistance, neighbour,
                cellsTested, mapObjectsFound, objectTypeLooking, lineOfSightCheck);
        }
    }
}
