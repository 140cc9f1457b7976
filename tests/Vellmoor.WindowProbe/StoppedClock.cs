namespace Vellmoor.WindowProbe;

/// <summary>A wall clock that stands still, so that the game draws the same dungeon from it on every run.</summary>
internal sealed class StoppedClock : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch;
}
