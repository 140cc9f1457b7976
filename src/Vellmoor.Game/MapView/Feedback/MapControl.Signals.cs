/*
 * Keeps the running swells and blinks in two lists. CreateScaleSignalOnTiles and SignalAlpha add
 * to them, and the two update methods advance every signal by a frame and then drop those that
 * have ended. A blink reaches the screen through the object's OpacityAnimation, which the tree's
 * update reads.
 */
namespace Vellmoor.Game.MapView;

// Drawing the eye to one object, with a swell or a blink.
public sealed partial class MapControl
{
    /// <summary>What on a tapped cell swells, the most interesting first.</summary>
    private static readonly Func<MapObject, bool>[] _tapTargets =
    [
        item => item is { Type: MapObjectType.Character, CharacterType: CharacterTypeId.Monster, IsDead: false },
        item => item is { Type: MapObjectType.Pickup },
        item => item is { Type: MapObjectType.ActivatePickup },
        item => item is { Type: MapObjectType.Teleporter },
        item => item is { Type: MapObjectType.Searchable, HasSearched: false },
        item => item is { Type: MapObjectType.Door or MapObjectType.Chest, IsOpen: false },
        item => item is { Type: MapObjectType.BreakableTreasure, IsBroken: false },
        item => item is { Type: MapObjectType.Trigger, HasTriggered: false },
        item => item is { Type: MapObjectType.Trap, IsDisarmed: true },
        item => item is { Type: MapObjectType.Stairs },
        item => item is { Type: MapObjectType.Character, CharacterType: CharacterTypeId.Hero } && !item.IsOutOfPlay,
        item => item is { Type: MapObjectType.ItemTrigger },
        item => item is { Type: MapObjectType.Wall },
        item => item is { Type: MapObjectType.Floor, Id: not "DungeonStairsEntrance" },
    ];

    public readonly List<ScaleSignalData> ScaleSignalAnimators = [];
    public readonly List<AlphaSignalData> AlphaSignalAnimators = [];

    public void CreateScaleSignalOnTiles(GridCell cell, MapObject hero)
    {
        // A null from TilesAt becomes an empty list, and then nothing swells.
        var onCell = AppSupportFunctions.TilesAt(cell, hero.Area) ?? [];
        // The order of the tests decides, not the order on the cell: a closed chest beats the
        // floor under it, while an open chest fails its test and leaves the swell to the floor.
        // The search is lazy and stops at the first object that isn't hidden.
        var target = _tapTargets.SelectMany(onCell.Where).FirstOrDefault(item => !item.IsHidden);
        if (target is not null)
        {
            // Drawn last in its layer, the swollen picture isn't covered by neighbours of the same
            // layer.
            target.Drawable?.MoveInLayer(toBottom: false);
            ScaleSignalAnimators.Add(new ScaleSignalData(target));
        }
    }

    public void SignalAlpha(MapObject mapObject) => AlphaSignalAnimators.Add(new AlphaSignalData(mapObject));

    private void UpdateScaleSignals(float timeElapsed)
    {
        foreach (var signal in ScaleSignalAnimators)
        {
            signal.Update(timeElapsed);
        }

        // Removal waits until the loop is over, since changing a list while enumerating it throws.
        ScaleSignalAnimators.RemoveAll(signal => signal.HasEnded);
    }

    private void UpdateAlphaSignals(float timeElapsed, float timeElapsedStart)
    {
        foreach (var signal in AlphaSignalAnimators)
        {
            signal.Update(timeElapsed, timeElapsedStart);
        }

        // A blink sets OpacityAnimation back to null in its last update. Taking it off the list
        // any earlier would leave the object at a dipped opacity.
        AlphaSignalAnimators.RemoveAll(signal => signal.HasEnded);
    }
}
