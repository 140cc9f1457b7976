/*
 * Numbers the tracks that IAudio.PlayMusicTrack takes; Count, being last, is 7, the number of
 * entries before it.
 */
namespace Vellmoor.Core;

/// <summary>The music tracks.</summary>
public enum AmbientMusicId
{
    None,
    Theme,
    Town,
    DungeonAmbient1,
    DungeonAmbient2,
    DungeonAmbient3,
    RandomDungeonAmbient,
    Count,
}
