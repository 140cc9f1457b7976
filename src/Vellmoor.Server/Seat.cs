namespace Vellmoor.Server;

/// <summary>A client's place in a match.</summary>
internal sealed record Seat(Match Match, byte PlayerIndex)
{
    public override string ToString() => $"player {PlayerIndex} of match {Match.Number}";
}
