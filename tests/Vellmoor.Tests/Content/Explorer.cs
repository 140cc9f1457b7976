namespace Vellmoor.Tests.Content;

/// <summary>
/// Goes through a mission as a thorough player would, with the fighting and the walking taken out. It uses whatever
/// the party could walk to, by a real tap from the next cell, so that levers, keys and scenes all have their say.
/// </summary>
/// <param name="takesRisks">Whether it jumps gaps and crosses traps.</param>
/// <param name="farthestFirst">Turns the order round, to find what only works when things are done as intended.</param>
internal sealed class Explorer(Scenario game, bool takesRisks, bool farthestFirst)
{
    private static readonly GridCell[] _steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    private readonly GridCell _start = game.Hero().Position;
    private readonly HashSet<MapObject> _triedInVain = [];

    private MapObject Hero => game.Hero();

    /// <summary>Does all there is to do short of ending the mission.</summary>
    public void Explore() => Explore(int.MaxValue);

    /// <summary>Does so many things. False when there was nothing more to do before that.</summary>
    public bool Explore(int errands)
    {
        game.SitThroughDialogue();
        for (var done = 0; done < errands; done += _triedInVain.Count == 0 ? 1 : 0)
        {
            if (FindErrand(IsWorthUsing) is not var (target, cell, from))
            {
                return false;
            }

            Use(target, cell, from);
        }

        return true;
    }

    /// <summary>Takes every hero down the stairs, or kills the final boss.</summary>
    public void Finish()
    {
        var (target, cell, from) = FindErrand(EndsMission) ?? throw new InvalidOperationException("No way out.");
        for (var i = 0; i < game.Session.HeroRefs.Count && game.State == InGameStateId.None; i++)
        {
            Use(target, cell, from, game.Session.HeroRefs[i]);
        }
    }

    /// <summary>What a player could still want, and which the explorer has therefore not got to.</summary>
    public IEnumerable<string> Leftovers() => game.Area.MapObjects
        .Where(IsWorthUsing)
        .Select(leftover => $"{leftover.Id} at {leftover.Position}");

    private static bool EndsMission(MapObject target) =>
        target.Type == MapObjectType.Stairs || target.ScriptRefs.Contains("FinalBoss");

    private bool IsWorthUsing(MapObject target) => !EndsMission(target) && target switch
    {
        { Id: "Tripwire" } => !target.HasTriggered,
        { IsHidden: true } => false,
        { Type: MapObjectType.Character } => target is { Team: "Monsters", IsDead: false },
        { Type: MapObjectType.Door or MapObjectType.Chest } => !target.IsOpen,
        { Type: MapObjectType.Trigger or MapObjectType.ItemTrigger } => !target.HasTriggered,
        { Type: MapObjectType.BreakableTreasure } => !target.IsBroken,
        { Type: MapObjectType.Searchable } => !target.HasSearched,
        { Type: MapObjectType.Pickup or MapObjectType.ActivatePickup } => true,
        _ => false,
    };

    private (MapObject Target, GridCell Cell, GridCell From)? FindErrand(Func<MapObject, bool> isWanted)
    {
        var errands =
            from standing in ReachableCells()
            from cell in _steps.Select(step => standing + step)
            from target in game.At(cell.X, cell.Y)
            where isWanted(target) && !_triedInVain.Contains(target)
            select ((MapObject, GridCell, GridCell)?)(target, cell, standing);
        return farthestFirst ? errands.LastOrDefault() : errands.FirstOrDefault();
    }

    private List<GridCell> ReachableCells()
    {
        List<GridCell> cells = [_start];
        HashSet<GridCell> seen = [_start];
        for (var i = 0; i < cells.Count; i++)
        {
            var from = cells[i];
            cells.AddRange(_steps.SelectMany(step => Destinations(from, step)).Where(CanStandOn).Where(seen.Add));
        }

        return cells;
    }

    private IEnumerable<GridCell> Destinations(GridCell from, GridCell step)
    {
        var next = from + step;
        yield return next;
        foreach (var way in game.At(next.X, next.Y))
        {
            if (way is { Type: MapObjectType.Teleporter, IsHidden: false, LinkToObject: { } otherEnd })
            {
                yield return game.Find(otherEnd).Position;
            }
            else if (way.Type == MapObjectType.FallingFloor && takesRisks)
            {
                yield return next + step;
            }
        }
    }

    private bool CanStandOn(GridCell cell) =>
        !AppSupportFunctions.IsTilePathBlocked(game.Area, cell, ignoreFriendlyUnits: true, friendlyHero: Hero)
        && (takesRisks || !game.At(cell.X, cell.Y).Exists(other => other.Type == MapObjectType.Trap));

    private void Use(MapObject target, GridCell cell, GridCell from, MapObject? user = null)
    {
        var hero = user ?? Hero;
        game.Session.HeroTurnRef = game.Session.Data.ActiveMapObject = hero;
        (hero.Health, hero.ActionsRemaining, hero.MovesRemaining) = (hero.Life, 1, 1);
        hero.Items.RemoveAll(holder => holder.Object.Id != "gargoyeEyesPower");
        MoveTo(hero, target.Id == "Tripwire" ? cell : from);
        if (target.Type == MapObjectType.Character)
        {
            AppSupportFunctions.KillCharacter(target, hero);
        }
        else if (target.Id != "Tripwire")
        {
            var interaction = AppSupportFunctions.DetermineInteractionTypeWithTile(hero, cell, out _);
            Assert.True(interaction != TileInteractionId.None || !IsWorthUsing(target), $"{target.Id} at {cell}");
            AppFunctionsManager.PerformActionOnTile(hero, cell, 0);
        }

        game.SitThroughDialogue();
        RememberOutcome(target);
    }

    // A lock that has refused is worth another try only when something else has changed.
    private void RememberOutcome(MapObject target)
    {
        if (IsWorthUsing(target))
        {
            _triedInVain.Add(target);
        }
        else
        {
            _triedInVain.Clear();
        }
    }

    private void MoveTo(MapObject hero, GridCell cell)
    {
        AppSupportFunctions.AlterPosition(hero, cell);
        AppFunctionsManager.ComputeHeroVisibility(game.Area);
        game.SitThroughDialogue();
    }
}
