/*
 * Answers path searches in scene coordinates over a grid that starts at (0, 0). CreateNewPathScene
 * must come first: it sets the grid and its origin, and places the blockers as obstacles in the
 * scene. It only asks for a scan, which the next Update or Search carries out, whichever comes
 * first.
 */
namespace Vellmoor.Core.Spare;

/// <summary>A search of the <see cref="PathfindingEngine"/>, with its outcome.</summary>
public sealed record AStarSearchQuery(GridCell Start, GridCell End, IReadOnlyList<GridCell> CalculatedPath)
{
    /// <summary>Never: a search is over by the time it is handed out.</summary>
    public bool IsWaitingForPath => false;

    /// <summary>
    /// An empty path is the only sign that no way was found.
    /// </summary>
    public bool PathFound => CalculatedPath.Count > 0;
}

/// <summary>Finds walks among a scene's obstacles. The rules have a search of their own.</summary>
public sealed class PathfindingEngine : SceneSingleton<PathfindingEngine>
{
    private readonly List<SceneObject> _blockers = [];
    private NavigationGrid _grid = new(0, 0);

    public int MinSceneX { get; private set; }

    public int MinSceneY { get; private set; }

    public bool ShouldScan { get; private set; }

    /// <summary>Starts on a new grid, without the blockers of the last one.</summary>
    public void CreateNewPathScene(
        int startX, int startY, int width, int height, IEnumerable<GridCell> blockedPositions)
    {
        // The blockers live in the scene, so clearing the list alone would leave them standing
        // there.
        _blockers.ForEach(blocker => blocker.Destroy());
        _blockers.Clear();
        _grid = new NavigationGrid(width, height);
        (MinSceneX, MinSceneY) = (startX, startY);
        // The origin must be set by now, since placing subtracts it: with origin (10, 20), cell
        // (12, 25) lands at (2, 5).
        PlaceBlockers(blockedPositions, isDynamic: false);
        ShouldScan = true;
    }

    /// <summary>
    /// Does not ask for a scan by itself. These blockers too go when the next path scene is
    /// created.
    /// </summary>
    public void CreateDynamicBlockers(IEnumerable<GridCell> blockedPositions) =>
        PlaceBlockers(blockedPositions, isDynamic: true);

    public AStarSearchQuery Search(GridCell start, GridCell end)
    {
        // Lets a search made right after CreateNewPathScene, before any Update, work on a scanned
        // grid.
        ScanIfPending();
        var (from, to) = (AdjustToBeFromZeroZero(start), AdjustToBeFromZeroZero(end));
        var path = _grid.FindPath((from.X, from.Y), (to.X, to.Y))
            .ConvertAll(cell => new GridCell(cell.X + MinSceneX, cell.Y + MinSceneY));
        return new AStarSearchQuery(start, end, path);
    }

    public GridCell AdjustToBeFromZeroZero(GridCell cell) => cell - new GridCell(MinSceneX, MinSceneY);

    public void Test() => CreateNewPathScene(0, 0, 5, 5, []);

    protected override void Update() => ScanIfPending();

    private void ScanIfPending()
    {
        if (ShouldScan)
        {
            ShouldScan = false;
            _grid.Scan();
        }
    }

    private void PlaceBlockers(IEnumerable<GridCell> cells, bool isDynamic)
    {
        foreach (var cell in cells)
        {
            var (x, y) = AdjustToBeFromZeroZero(cell);
            var blocker = new SceneObject($"Blocker {cell.X}__{cell.Y}", new Obstacle { IsDynamic = isDynamic });
            // Stands at grid coordinates, while its name keeps the scene's.
            _blockers.Add(blocker.At(x, y));
            SceneManager.Root.Add(blocker);
        }
    }
}
