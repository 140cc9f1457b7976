namespace Vellmoor.Playtest.Bot;

/// <summary>Weighs up one moment of a mission, and says what each hero could do in it.</summary>
internal sealed partial class Planner
{
    private readonly Memory _memory;
    private readonly Dictionary<MapObject, Routes> _routes;

    /// <summary>The heroes in play, led by whoever has an eye for traps.</summary>
    private readonly List<MapObject> _party;

    public Planner(Memory memory)
    {
        _memory = memory;
        _party = [.. Session.HeroRefs.Where(hero => hero.IsInPlay).OrderByDescending(hero => hero.CanDetectTraps)];
        Chart = new Chart(_party[0]);
        _routes = _party.ToDictionary(hero => hero, hero => new Routes(hero, Chart, memory));
    }

    public Chart Chart { get; }

    public IEnumerable<MapObject> ReadyHeroes =>
        _party.Where(hero => hero is { ActionsRemaining: > 0, IsHidden: false });

    private static GameSession Session => AppData.Game;

    /// <summary>The hero's options, best first. They are worked out only as they are asked for.</summary>
    public IEnumerable<Order> OrdersFor(MapObject hero)
    {
        Func<MapObject, IEnumerable<Order?>>[] concerns = Threats.Count > 0
            ? [Potions, LootAtHand, Rescues, Attacks, Charges]
            : [Potions, LootAtHand, Rescues, Attacks, Errands];
        return concerns.SelectMany(concern => concern(hero)).OfType<Order>();
    }

    private Order? Advance(MapObject hero, GridCell goal, Urgency urgency = Urgency.Walk)
    {
        if (_routes[hero].NextTapTowards(goal) is not { } cell)
        {
            return null;
        }

        return Chart[cell] == Ground.Trap && hero.Power("spellDisarmTrap") is { } tools
            ? new Order(hero, urgency, tools, [cell])
            : Order.Tap(hero, urgency, cell);
    }

    /// <summary>Walks up to a thing and uses it, or gets nearer to it.</summary>
    private Order? Use(MapObject hero, MapObject thing, Urgency urgency)
    {
        if (_routes[hero].ApproachTo(thing) is not { } approach)
        {
            return null;
        }

        // A door answers from a corner too, and a stuck one then spares the hero the step to its side.
        var isAtHand = approach.Cost == 0 || (thing.Type == MapObjectType.Door
            && AppSupportFunctions.AreCellsWithinMaxRange(hero.Position, approach.Target, 1, allowDiagonals: true));
        return CanArriveNow(hero, approach)
            ? Order.Tap(hero, urgency, approach.Target) with { Trying = isAtHand ? thing : null }
            : Advance(hero, approach.Stand);
    }

    private bool CanArriveNow(MapObject hero, Approach approach) => approach.Cost == 0
        || (_routes[hero].IsOneWalkAway(approach.Stand) && !Chart.HasComradeAt(approach.Stand, hero));
}
