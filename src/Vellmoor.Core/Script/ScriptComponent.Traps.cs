/*
 * Scans the cells around a hero and unhides the traps in view, then gives one spoken warning and
 * one sound however many were found.
 */
namespace Vellmoor.Core.Script;

public sealed partial class ScriptComponent
{
    private const int TrapDetectionCells = 7;

    private static readonly string[] _trapWarnings =
    [
        "A trap has been found!",
        "Careful, there is a trap ahead!",
        "Another trap on our path!",
    ];

    /// <summary>Reveals the hidden traps that the hero can see on explored ground nearby.</summary>
    public static void DetectTraps(MapObject hero)
    {
        var found = false;
        foreach (var cell in Footprint.Around(hero.Position, TrapDetectionCells))
        {
            // The |= operator still calls the method once found is true, so traps in later cells
            // are revealed too.
            found |= RevealTrapsAt(hero, cell);
        }

        if (found)
        {
            CharacterTalk(hero, _trapWarnings[AppData.Game.Random.Next(0, _trapWarnings.Length)]);
            Ports.Audio.PlaySfx(SoundId.TrapDetected);
        }
    }

    private static bool RevealTrapsAt(MapObject hero, GridCell cell)
    {
        var area = hero.Area;
        var index = AppHelpers.GetSingleMapRelativeIndex(cell, area);
        // The area check must come first: it keeps a cell outside the area from being used to
        // index TilesDiscovered.
        if (!AppSupportFunctions.IsCellInArea(cell, area) || !area.TilesDiscovered[index])
        {
            return false;
        }

        var found = false;
        foreach (var trap in area.Tiles[index])
        {
            // Traps already revealed or disarmed don't count, so scanning again does not repeat
            // the warning for them.
            if (trap is { Type: MapObjectType.Trap, IsHidden: true, IsDisarmed: false }
                && AppSupportFunctions.HasLineofSight(hero.Position, cell, area))
            {
                trap.IsHidden = false;
                Ports.MapView.SignalAlpha(trap);
                found = true;
            }
        }

        return found;
    }
}
