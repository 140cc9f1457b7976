namespace Vellmoor.Playtest.Bot;

// Between fights: each hero loots what lies near, and the party moves on together to its leader's next goal.
internal sealed partial class Planner
{
    /// <summary>How many steps a hero strays from the party's way for loot.</summary>
    private const int LootRange = 8;

    /// <summary>Steps added to a goal that may start a fight, so that a room is emptied first.</summary>
    private const int Reluctance = 8;

    /// <summary>Once the stairs are found, nothing is worth more steps than this.</summary>
    private const int LongestDetour = 45;

    private const int GatheredRange = 4;
    private const int LongestWaitTurns = 3;

    /// <summary>With fewer turns left than this, only the way out matters.</summary>
    private const int HurryTurns = 30;

    /// <summary>Whether anything is left to do, or to try.</summary>
    public bool HasGoal => _party.Exists(hero => GoalOf(hero) is not null);

    private static bool IsInAHurry => (Session.MaxTurns > 0 && Session.MaxTurns - Session.Turn < HurryTurns)
        || Session.HeroRefs.Exists(hero => hero.IsExitedDungeon);

    private Goal? PartyGoal => field ??= GoalOf(_party[0]);

    private static bool IsContainer(MapObject thing) => thing
        is { Type: MapObjectType.Chest, IsOpen: false }
        or { Type: MapObjectType.BreakableTreasure, IsBroken: false }
        or { Type: MapObjectType.Searchable, HasSearched: false };

    private static bool WantsPickup(MapObject hero, MapObject thing) => thing switch
    {
        { Id: "Rations" } => hero.Wounds > 0,
        { Id: "PotionLifeDeath" } => hero.Wounds > GraveHealth && hero.Health > GraveHealth,
        { Type: MapObjectType.Pickup } => (thing.LearnHero.Length == 0 || thing.LearnHero.Contains(hero.Id))
            && (thing.Id != "WhetstonePickup" || hero.DamageType == DamageType.Physical),
        _ => thing.Type == MapObjectType.ActivatePickup,
    };

    private bool IsLootFor(MapObject hero, MapObject thing) =>
        (IsContainer(thing) || WantsPickup(hero, thing)) && !_memory.HasTried(thing, hero);

    /// <summary>A door, a switch, a lock whose key is at hand, or a passage not yet taken.</summary>
    private bool IsWayOnFor(MapObject hero, MapObject thing) => !_memory.HasTried(thing, hero) && thing switch
    {
        { Type: MapObjectType.Door, IsOpen: false } or { Type: MapObjectType.Trigger, HasTriggered: false } => true,
        { Type: MapObjectType.ItemTrigger, HasTriggered: false, DropId: { } key } => hero.Power(key) is not null,
        { Type: MapObjectType.Teleporter } => !_memory.Passages.ContainsKey(thing.Position),
        _ => false,
    };

    /// <summary>What lies beside a hero is taken for free, so even in a fight.</summary>
    private IEnumerable<Order?> LootAtHand(MapObject hero) =>
        from thing in Chart.Things
        where IsLootFor(hero, thing)
            && (Threats.Count == 0 || thing is { Type: MapObjectType.Pickup } or { Id: "Rations" })
        from cell in Chart.CellsOf(thing)
        where AppSupportFunctions.AreCellsWithinMaxRange(hero.Position, cell, 1, thing.Type != MapObjectType.Searchable)
            && Chart[cell] != Ground.Enemy && !Chart.HasComradeAt(cell, hero)
        select Order.Tap(hero, Urgency.Free, cell) with { Trying = thing };

    private IEnumerable<Order?> Errands(MapObject hero)
    {
        foreach (var thing in IsInAHurry ? [] : LootNear(hero))
        {
            yield return Use(hero, thing, Urgency.Loot);
        }

        yield return StepOff(TeleporterUnder(hero), hero);

        // A hero whom doors or a passage part from the leader finds a way alone.
        var goal = PartyGoal is { } shared && WayTo(shared, hero) is not null ? shared : GoalOf(hero);
        if (goal is not null && WayTo(goal, hero) is { } way)
        {
            yield return Pursue(goal.Thing, way, hero);
            yield return StepOff(goal.Thing, hero);
        }
    }

    private IEnumerable<MapObject> LootNear(MapObject hero) =>
        from thing in Chart.Things
        where IsLootFor(hero, thing) && !Chart.HasComradeAt(thing.Position, hero)
        let cost = _routes[hero].ApproachTo(thing)?.Cost
        where cost <= LootRange
            && !_party.Exists(other => IsLootFor(other, thing) && _routes[other].ApproachTo(thing)?.Cost < cost)
        orderby cost
        select thing;

    private Approach? WayTo(Goal goal, MapObject hero) =>
        goal.Thing is { } thing ? _routes[hero].ApproachTo(thing)
        : _routes[hero].CostTo(goal.Cell) is { } cost ? new Approach(goal.Cell, goal.Cell, cost)
        : null;

    private Order? Pursue(MapObject? thing, Approach way, MapObject hero)
    {
        if (thing is not null && (thing.Type == MapObjectType.Stairs || IsLootFor(hero, thing)))
        {
            return Use(hero, thing, Urgency.Walk);
        }

        if (thing is { Type: MapObjectType.ItemTrigger or MapObjectType.Pickup }
            && !IsWayOnFor(hero, thing) && way.Cost <= GatheredRange)
        {
            return way.Cost == 0 ? MakeWayAt(thing, hero) : null;
        }

        if (thing is null || !IsWayOnFor(hero, thing))
        {
            return Advance(hero, way.Stand);
        }

        // Online nobody hears of a comrade's tries, but one who lingers before a shut door has found it stuck.
        if (Session.IsMultiplayer && Chart.HasComradeAt(way.Stand, hero)
            && _memory.TurnsWaitedAt(thing) > LongestWaitTurns)
        {
            _memory.NoteTry(thing, hero);
            return null;
        }

        // Opening what one stands beside is free, and so leaves the whole turn for whatever comes out.
        var isFresh = Session.IsMultiplayer || ReadyHeroes.Count() == _party.Count;
        var isReady = way.Cost == 0
            && (IsInAHurry || _memory.TurnsWaitedAt(thing) >= LongestWaitTurns || (isFresh && HasGatheredAt(thing)));
        return isReady ? Use(hero, thing, Urgency.Open)
            : way.Cost == 0 ? null
            : Advance(hero, way.Stand) ?? (HasGatheredAt(thing) ? Use(hero, thing, Urgency.Walk) : null);
    }

    /// <summary>A tap on a hero chooses the hero, so nobody can use what one stands on.</summary>
    private Order? StepOff(MapObject? thing, MapObject hero) =>
        thing is not null && Footprint.Of(thing).Contains(hero.Position)
            ? _routes[hero].Cells.Skip(1).Where(cell => Chart.IsPlaceToStand(cell, hero))
                .Select(cell => Advance(hero, cell)).FirstOrDefault()
            : null;

    /// <summary>The last of a crowd may be put down on the way back.</summary>
    private MapObject? TeleporterUnder(MapObject hero) =>
        Chart.Things.Find(thing => thing.Type == MapObjectType.Teleporter && thing.Position == hero.Position);

    /// <summary>Leaves the places beside a lock or a find to whoever has the key or the room for it.</summary>
    private Order? MakeWayAt(MapObject thing, MapObject hero) => _routes[hero].Cells
        .Where(cell => GridCell.Distance(cell, thing.Position) > 2 && Chart.IsPlaceToStand(cell, hero))
        .Select(cell => Advance(hero, cell))
        .FirstOrDefault();

    private bool HasGatheredAt(MapObject thing) =>
        !_party.Exists(hero => _routes[hero].ApproachTo(thing)?.Cost > GatheredRange);

    private Goal? GoalOf(MapObject hero)
    {
        var stairs = NearestOf(hero, thing => thing.Type == MapObjectType.Stairs ? 0 : null);
        Goal?[] goals = [NearestOf(hero, ReluctanceFor), NearestFog(_routes[hero])];
        var nearest = goals.OfType<Goal>().MinBy(goal => goal.Cost);
        return stairs is not null && (IsInAHurry || nearest is not { Cost: <= LongestDetour })
            ? stairs
            : nearest ?? UntroddenPlate(_routes[hero]);
    }

    /// <param name="extraCostOf">Null for a thing that is no goal.</param>
    private Goal? NearestOf(MapObject hero, Func<MapObject, int?> extraCostOf) => Chart.Things
        .Select(thing => extraCostOf(thing) is { } extra && _routes[hero].ApproachTo(thing) is { } approach
            ? new Goal(thing, approach.Stand, approach.Cost + extra)
            : null)
        .OfType<Goal>()
        .MinBy(goal => goal.Cost);

    private Goal? NearestFog(Routes routes) => routes.Cells
        .Where(Chart.IsBesideFog)
        .Select(cell => new Goal(null, cell, routes.CostTo(cell) ?? 0))
        .FirstOrDefault();

    /// <summary>Null for what is not worth a journey. Any container may hide a key or a passage.</summary>
    private int? ReluctanceFor(MapObject thing)
    {
        var isPrize = IsContainer(thing) || thing
            is { Type: MapObjectType.ActivatePickup, Id: not ("Rations" or "PotionLifeDeath") }
            or { Type: MapObjectType.Pickup, DropId: "gargoyeEyesPower" };
        if (isPrize && _party.Exists(hero => IsLootFor(hero, thing)))
        {
            return IsInAHurry && IsContainer(thing) ? HurryTurns : 0;
        }

        return Chart.Enemies.Contains(thing) || _party.Exists(hero => IsWayOnFor(hero, thing)) ? Reluctance : null;
    }

    /// <summary>Some plates answer only to a hero's weight.</summary>
    private Goal? UntroddenPlate(Routes routes) => Chart.Things
        .Where(thing => thing.Type == MapObjectType.Trigger && !_memory.Trodden.Contains(thing.Position))
        .Select(plate => routes.CostTo(plate.Position) is { } cost ? new Goal(null, plate.Position, cost) : null)
        .MinBy(goal => goal?.Cost ?? int.MaxValue);

    /// <summary>A thing to go and use, or else a cell to go and stand on.</summary>
    private sealed record Goal(MapObject? Thing, GridCell Cell, int Cost);
}
