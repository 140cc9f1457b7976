namespace Vellmoor.Playtest.Bot;

/// <summary>How soon an order should be given, when several heroes have one. The most urgent comes last.</summary>
internal enum Urgency
{
    Walk,
    Loot,
    Open,
    Fight,
    Free,
}

/// <summary>One thing for a hero to do: a tap on a cell, or a power with the cells to aim it at.</summary>
internal sealed record Order(MapObject Hero, Urgency Urgency, ItemHolder? Power, GridCell[] Cells)
{
    /// <summary>What the hero uses on the spot with this tap, and so will have tried.</summary>
    public MapObject? Trying { get; init; }

    public static Order Tap(MapObject hero, Urgency urgency, GridCell cell) => new(hero, urgency, null, [cell]);

    public override string ToString() =>
        $"{Hero.Id} at {Hero.Position} ({Hero.Health} health, {Hero.ActionsRemaining} to act): "
        + $"{Urgency} {Power?.Object.Id ?? Trying?.Id} {string.Join(' ', Cells)}";
}
