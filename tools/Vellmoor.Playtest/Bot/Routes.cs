namespace Vellmoor.Playtest.Bot;

/// <summary>The cheapest way from a hero to every charted cell.</summary>
/// <remarks>The rules' own search sees through the fog and writes to the area, so the bot has its own.</remarks>
internal sealed class Routes
{
    private const int JumpCost = 8;
    private const int PassageCost = 5;

    private static readonly Dictionary<Ground, int> _costs = new()
    {
        [Ground.Open] = 1,
        [Ground.Barrel] = 5,
        [Ground.Enemy] = 7,
        [Ground.Trap] = 12,
    };

    private readonly Dictionary<GridCell, Leg> _legs = [];
    private readonly PriorityQueue<GridCell, (int Cost, int Arrival)> _open = new();
    private readonly Chart _chart;

    public Routes(MapObject hero, Chart chart, Memory memory)
    {
        (Hero, _chart) = (hero, chart);
        Reach(new Leg(hero.Position, hero.Position, 0, null));
        while (_open.TryDequeue(out var cell, out var priority))
        {
            if (priority.Cost == _legs[cell].Cost)
            {
                Cells.Add(cell);
                Expand(cell, priority.Cost, memory);
            }
        }
    }

    public MapObject Hero { get; }

    /// <summary>The cells that can be reached, nearest first.</summary>
    public List<GridCell> Cells { get; } = [];

    private int Moves => Hero.MovesRemaining + Hero.MovementPoolRemaining;

    public int? CostTo(GridCell cell) => _legs.TryGetValue(cell, out var leg) ? leg.Cost : null;

    /// <summary>The nearest place to use a thing from, one that no comrade stands on if there is such.</summary>
    public Approach? ApproachTo(MapObject thing) =>
        (from cell in _chart.CellsOf(thing)
         from stand in Chart.Sides.Select(side => cell + side)
         where _legs.ContainsKey(stand) && (stand == Hero.Position || _chart[stand] != Ground.Enemy)
         let cost = _legs[stand].Cost
         orderby cost + (_chart.HasComradeAt(stand, Hero) ? 2 : 0)
         select new Approach(stand, cell, cost)).FirstOrDefault();

    /// <summary>Whether one tap takes the hero all the way, with nothing to deal with first.</summary>
    public bool IsOneWalkAway(GridCell cell) =>
        CostTo(cell) <= Moves && LegsTo(cell).TrueForAll(leg => leg.Obstacle is null);

    /// <summary>The cells that this action's moves cover on the way, as far as the first obstacle.</summary>
    public IEnumerable<GridCell> WalkTowards(GridCell goal) =>
        LegsTo(goal).TakeWhile(leg => leg.Obstacle is null).Take(Moves).Select(leg => leg.To);

    /// <summary>The cell to tap to get nearer: the first obstacle if in reach, or else a place on the way.</summary>
    public GridCell? NextTapTowards(GridCell goal)
    {
        var legs = LegsTo(goal);
        var walk = legs.TakeWhile(leg => leg.Obstacle is null).ToList();
        if (legs.ElementAtOrDefault(walk.Count) is { Obstacle: { } obstacle } next && CanTackle(next, walk.Count))
        {
            return obstacle;
        }

        return walk.Take(Moves).LastOrDefault(leg => _chart.IsPlaceToStand(leg.To, Hero))?.To;
    }

    /// <summary>A jump goes straight on from wherever the walk ends, so the hero takes up position first.</summary>
    private bool CanTackle(Leg leg, int stepsAway) => _chart[leg.Obstacle ?? leg.To] switch
    {
        Ground.Gap => stepsAway == 0 && _chart[leg.To] != Ground.Enemy && !_chart.HasComradeAt(leg.To, Hero),
        Ground.Trap => stepsAway < Moves,
        _ => stepsAway <= Moves && (stepsAway == 0 || !_chart.HasComradeAt(leg.From, Hero)),
    };

    private List<Leg> LegsTo(GridCell cell)
    {
        List<Leg> legs = [];
        for (; cell != Hero.Position; cell = legs[^1].From)
        {
            legs.Add(_legs[cell]);
        }

        legs.Reverse();
        return legs;
    }

    private void Expand(GridCell cell, int cost, Memory memory)
    {
        foreach (var side in Chart.Sides)
        {
            var (next, beyond) = (cell + side, cell + side * 2);
            var ground = _chart[next];
            if (_costs.TryGetValue(ground, out var step))
            {
                Reach(new Leg(cell, next, cost + step, ground == Ground.Open ? null : next));
            }
            else if (ground == Ground.Gap && _chart[beyond] is Ground.Open or Ground.Enemy or Ground.Trap)
            {
                Reach(new Leg(cell, beyond, cost + JumpCost + _costs[_chart[beyond]], next));
            }

            if (memory.Passages.TryGetValue(next, out var exit))
            {
                Reach(new Leg(cell, exit, cost + PassageCost, next));
            }
        }
    }

    private void Reach(Leg leg)
    {
        if (!_legs.TryGetValue(leg.To, out var known) || leg.Cost < known.Cost)
        {
            _legs[leg.To] = leg;
            _open.Enqueue(leg.To, (leg.Cost, _legs.Count));
        }
    }

    /// <summary>One step, jump or passage, with the cell to tap for it when walking will not do.</summary>
    private sealed record Leg(GridCell From, GridCell To, int Cost, GridCell? Obstacle);
}

/// <summary>Where to stand to use a thing, which of its cells to tap, and the cost of getting there.</summary>
internal sealed record Approach(GridCell Stand, GridCell Target, int Cost);
