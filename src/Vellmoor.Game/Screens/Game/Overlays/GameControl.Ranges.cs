/*
 * Works out two sets of cells and draws the border of each into its own overlay layer. The power's
 * range is rebuilt in full by each UpdatePowerRange, but the walking range needs a path search per
 * cell and is spread over several calls of UpdateWalkingRange. BeginWalkingRange stacks the
 * candidates, AddWalkTo tests a few per call, and the outline is drawn once the stack is empty.
 * The three Last properties hold what the search was made for, and a difference from the hero's
 * present state starts it afresh.
 */
namespace Vellmoor.Game.Screens.Game;

// The outlines around the cells that a power can reach, and around those that the hero can walk to.
public sealed partial class GameControl
{
    /// <summary>
    /// With 23 candidate cells a search takes five calls, 5 + 5 + 5 + 5 + 3, and the outline
    /// appears in the fifth.
    /// </summary>
    private const int PathSearchesPerFrame = 5;
    private const float WalkingOutlineOpacity = 0.5f;

    /// <summary>In the order of the outline's edge pieces.</summary>
    private static readonly GridCell[] _sides = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];

    // For whom, from where and with how many moves the walking range has been worked out.
    private MapObject? LastMapObjectCheckForWalking { get; set; }
    private GridCell LastGridCellCheckedForWalking { get; set; }
    private int LastMovementPathCountForWalking { get; set; }

    private HashSet<GridCell> SpellRangeTilesForCharacter { get; } = [];

    /// <summary>
    /// Grows while the search runs and is emptied once its outline is drawn, so between searches it
    /// does not hold the range on show.
    /// </summary>
    private HashSet<GridCell> WalkableTilesForCharacter { get; } = [];

    private Stack<GridCell> ListOfCellsToTestForWalkablePath { get; } = [];

    private MapObject? HeroAboutToAct =>
        Session is { State: InGameStateId.None, HeroTurnRef: not null } && !IsSelectingSpellTarget
        && Session.Data.ActiveMapObject is
        { CharacterType: CharacterTypeId.Hero, ActionsRemaining: >= 1, MapAreaRef: not null } hero
            ? hero
            : null;

    /// <summary>
    /// With no hero remembered, the next UpdateWalkingRange finds a difference and searches again,
    /// even if the hero has neither moved nor spent a move.
    /// </summary>
    public void ResetLastMapObjectCheckedForWalking() => LastMapObjectCheckForWalking = null;

    private static int MovesOf(MapObject hero) => hero.MovesRemaining + hero.MovementPoolRemaining;

    private static ReadOnlySpan<MapObject> ExploredObjectsAt(GridCell cell, MapArea area) =>
        AppSupportFunctions.IsTileExplored(area, cell) ? AppSupportFunctions.ObjectsAt(cell, area) : [];

    private void ClearOverlays()
    {
        ClearDotPath();
        ClearWalkingRange();
        QuadTreePresentationList.SpellOverlayLayer.Clear();
    }

    private void UpdatePowerRange()
    {
        var layer = QuadTreePresentationList.SpellOverlayLayer;
        // Emptied before the check, so the old outline goes even when there is no power to aim or
        // no hero on a map.
        layer.Clear();
        if (PowerOf(SpellLookingForTarget) is not { } power || Session.HeroTurnRef is not { MapAreaRef: { } area } hero)
        {
            return;
        }

        SpellRangeTilesForCharacter.Clear();
        foreach (var cell in Footprint.Around(hero.Position, power.MaxRange))
        {
            if (AppSupportFunctions.HasWalkableFloor(cell, area) && AppSupportFunctions.IsTileExplored(area, cell))
            {
                SpellRangeTilesForCharacter.Add(cell);
            }
        }

        DrawOutline(SpellRangeTilesForCharacter, MapControl.SpellOverlays, layer, PulsingOpacity);
    }

    private void UpdateWalkingRange()
    {
        if (HeroAboutToAct is not { } hero || !AppData.Settings.IsEnabled(GameSettingsOptionId.ShowPathRadius))
        {
            ClearWalkingRange();
            return;
        }

        if (LastMapObjectCheckForWalking != hero
            || LastGridCellCheckedForWalking != hero.Position
            || LastMovementPathCountForWalking != MovesOf(hero))
        {
            BeginWalkingRange(hero);
        }

        for (var i = 0; i < PathSearchesPerFrame && ListOfCellsToTestForWalkablePath.TryPop(out var cell); i++)
        {
            AddWalkTo(cell, hero);
        }

        // Emptying the set after drawing keeps later calls from laying the same edges again; the
        // layer keeps its outline until the range is cleared. The hero's own cell is added so that
        // it cannot become a hole with edges around it. If no walk was accepted, nothing is drawn.
        if (ListOfCellsToTestForWalkablePath.Count == 0 && WalkableTilesForCharacter.Count > 0)
        {
            WalkableTilesForCharacter.Add(hero.Position);
            var layer = QuadTreePresentationList.MovementOverlayLayer;
            DrawOutline(WalkableTilesForCharacter, MapControl.MovementOverlays, layer, WalkingOutlineOpacity);
            WalkableTilesForCharacter.Clear();
        }
    }

    private void ClearWalkingRange()
    {
        ResetLastMapObjectCheckedForWalking();
        QuadTreePresentationList.MovementOverlayLayer.Clear();
        ListOfCellsToTestForWalkablePath.Clear();
        WalkableTilesForCharacter.Clear();
    }

    private void BeginWalkingRange(MapObject hero)
    {
        ClearWalkingRange();
        LastMapObjectCheckForWalking = hero;
        (LastGridCellCheckedForWalking, LastMovementPathCountForWalking) = (hero.Position, MovesOf(hero));
        foreach (var cell in Footprint.Around(hero.Position, MovesOf(hero)))
        {
            // Sifts out hopeless cells before the costly path searches. Dynamic objects are
            // ignored here, because the search in AddWalkTo takes them into account.
            if (GridCell.Distance(cell, hero.Position) <= MovesOf(hero)
                && AppSupportFunctions.IsTileExplored(hero.Area, cell)
                && !AppSupportFunctions.IsTilePathBlocked(hero.Area, cell, ignoreDynamics: true))
            {
                ListOfCellsToTestForWalkablePath.Push(cell);
            }
        }
    }

    private void AddWalkTo(GridCell cell, MapObject hero)
    {
        AppSupportFunctions.FindAStarPathBetweenTiles(
            hero.Area, hero, hero.Position, cell, allowDiagonals: false, MovesOf(hero),
            ignoreDynamicObjects: false, out var walk, capToTravelUnitMoves: true);
        // A null walk makes the comparison false. With 4 moves a walk may have up to 5 nodes. The
        // whole walk joins the set, not just its last cell.
        if (walk?.Count <= MovesOf(hero) + 1)
        {
            WalkableTilesForCharacter.UnionWith(walk.Select(node => node.ToWorldCell(hero.Area)));
        }
    }

    /// <summary>Fills an empty layer with an edge wherever the cells end, for as far as the pool lasts.</summary>
    private void DrawOutline(
        HashSet<GridCell> cells, MapobjectPresentator[] pool, List<MapobjectPresentator> layer, float opacity)
    {
        foreach (var cell in cells)
        {
            for (var side = 0; side < _sides.Length && layer.Count < pool.Length; side++)
            {
                // A side shared by two cells of the set gets no edge: a lone cell takes four
                // edges, two neighbours six.
                if (!cells.Contains(cell + _sides[side]))
                {
                    var edge = LayOverlay(cell, pool, layer, opacity);
                    edge.SetTextureCoordinates(MapControl.MovementOverlayTextureCoordinates[side]);
                }
            }
        }
    }
}
