namespace Vellmoor.Core.Rules.Turn;

/// <summary>The walk that a tap asks of a hero. Planning one changes nothing in the game.</summary>
/// <param name="Cells">The cells after the hero's own. The last is the target, even when it cannot be entered.</param>
/// <param name="Target">The tapped cell, or the reachable cell of a large object that lies on it.</param>
public sealed record WalkPlan(List<GridCell> Cells, GridCell Target)
{
    /// <summary>Plans the walk to a cell other than the hero's own; null when the way is blocked.</summary>
    public static WalkPlan? Find(MapObject hero, GridCell cell)
    {
        if (!AppSupportFunctions.IsCellInArea(cell, hero.Area) || IsObstacleBeside(hero, cell))
        {
            return null;
        }

        var walk = FindShortestApproach(hero, cell)
            ?? FindThroughCrowd(hero, cell)
            ?? FindToLargeObject(hero, cell)
            ?? FindLongWay(hero, cell);
        if (walk is null)
        {
            return null;
        }

        if (walk.Cells.Count > hero.MovesRemaining)
        {
            walk = walk.StraightenedFor(hero);
        }

        if (walk.Cells.Count == 0 || walk.Cells[^1] != walk.Target)
        {
            walk.Cells.Add(walk.Target);
        }

        return walk;
    }

    /// <summary>A gap blocks the way too, but a hero at its edge must be able to jump it.</summary>
    private static bool IsObstacleBeside(MapObject hero, GridCell cell) =>
        GridCell.Distance(hero.Position, cell) == 1
        && AppSupportFunctions.IsTilePathBlocked(hero.Area, cell)
        && AppSupportFunctions.DetermineInteractionTypeWithTile(hero, cell, out _) != TileInteractionId.Jumb;

    private static WalkPlan? FindShortestApproach(MapObject hero, GridCell cell) =>
        ApproachesTo(hero, cell)
            .Select(approach => Search(hero, approach, ignoreDynamicObjects: false))
            .OfType<List<GridCell>>()
            .MinBy(cells => cells.Count) is { } shortest
            ? new WalkPlan(shortest, cell)
            : null;

    private static IEnumerable<GridCell> ApproachesTo(MapObject hero, GridCell cell) =>
        AppSupportFunctions.FindEnemyInTile(hero, cell) is null
            ? [cell]
            : AppSupportFunctions.FreeCellsBeside(cell, hero.Area)
                .Where(side => !AppSupportFunctions.TileHasVisibleUndisarmedTrap(side, hero.Area));

    /// <summary>Heads for a cell that characters or barrels cut off, as long as the first step is free.</summary>
    private static WalkPlan? FindThroughCrowd(MapObject hero, GridCell cell) =>
        Search(hero, cell, ignoreDynamicObjects: true) is [var firstStep, ..] cells
        && !AppSupportFunctions.IsTilePathBlocked(hero.Area, firstStep, false, true, hero)
            ? new WalkPlan(cells, cell)
            : null;

    private static WalkPlan? FindToLargeObject(MapObject hero, GridCell cell)
    {
        var objects = AppSupportFunctions.TilesAt(cell, hero.Area) ?? [];
        foreach (var mapObject in objects.Where(tile => tile.Size.X > 1 || tile.Size.Y > 1))
        {
            foreach (var part in Footprint.Of(mapObject))
            {
                if (Search(hero, part, ignoreDynamicObjects: false) is { } cells)
                {
                    return new WalkPlan(cells, part);
                }
            }
        }

        return null;
    }

    /// <summary>The usual search gives up within a screen's width, but a long way is not a blocked one.</summary>
    private static WalkPlan? FindLongWay(MapObject hero, GridCell cell) =>
        AppSupportFunctions.IsTileExplored(hero.Area, cell)
        && AppSupportFunctions.FindLongRoute(hero, cell) is { } route
            ? new WalkPlan(route[1..], cell)
            : null;

    /// <summary>The route to the goal, without the hero's own cell.</summary>
    private static List<GridCell>? Search(MapObject hero, GridCell goal, bool ignoreDynamicObjects) =>
        AppSupportFunctions.FindRoute(hero, goal, ignoreDynamicObjects)?[1..];

    /// <summary>An overlong walk gives way to the direct one, if that ends nearer or is within reach.</summary>
    private WalkPlan StraightenedFor(MapObject hero)
    {
        if (Search(hero, Target, ignoreDynamicObjects: true) is not [.., var end] direct)
        {
            return this;
        }

        var ownEnd = Cells.LastOrDefault(hero.Position);
        var endsNearer = GridCell.Distance(end, Target) < GridCell.Distance(ownEnd, Target);
        return endsNearer || direct.Count + 1 < hero.MovesRemaining ? this with { Cells = direct } : this;
    }
}
