using System.Numerics;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Game.MapView;

/// <summary>How much fog is left on a tile.</summary>
public enum FogTileStateId
{
    Covered,
    BlendingOut,
    Clear,
}

/// <summary>
/// The fog over one area and a margin around it: a mesh with two vertices to a tile each way, which thins out over a
/// second wherever the heroes have discovered a cell.
/// </summary>
public sealed partial class FogOfWar
{
    /// <summary>Tiles of fog on every side of the area.</summary>
    public const int Margin = 5;

    private const float TextureStepPerVertex = 0.25f;

    private readonly MapArea _area;
    private readonly int _tilesAcross;
    private readonly int _tilesDown;
    private readonly int _columns;

    public FogOfWar(MapArea area)
    {
        _area = area;
        _tilesAcross = area.Width + 2 * Margin;
        _tilesDown = area.Height + 2 * Margin;
        _columns = 2 * _tilesAcross + 1;
        var vertexCount = _columns * (2 * _tilesDown + 1);
        FogTileState = new FogTileStateId[_tilesAcross * _tilesDown];
        FogVertices = new Vector2[vertexCount];
        FogVerticesRenderCopy = new Vector3[vertexCount];
        FogTextureCoordinates = new Vector2[vertexCount];
        FogAlphas = new float[vertexCount];
        FogVertexColors = new Rgba[vertexCount];
        CreateFogOfWarVertices();
    }

    /// <summary>The area that this fog was built for. Another area needs a fog of its own.</summary>
    public MapArea lastMapAreaVerticesCreated => _area;

    /// <summary>Row by row, the margin included.</summary>
    public FogTileStateId[] FogTileState { get; }

    /// <summary>In design pixels of the map, so that they hold at any size of the window.</summary>
    private Vector2[] FogVertices { get; }

    private Vector3[] FogVerticesRenderCopy { get; }

    private Vector2[] FogTextureCoordinates { get; }

    /// <summary>The fog's density at each vertex.</summary>
    private float[] FogAlphas { get; }

    /// <summary>White, with the density as alpha.</summary>
    private Rgba[] FogVertexColors { get; }

    private void CreateFogOfWarVertices()
    {
        var (left, top) = MapControl.PixelsOf(new GridCell(_area.X - Margin, _area.Y - Margin));
        for (var i = 0; i < FogVertices.Length; i++)
        {
            var (row, column) = Math.DivRem(i, _columns);
            FogVertices[i] = new Vector2(
                left + column * AppConstants.GridWidth / 2, top + row * AppConstants.GridHeight / 2);
            FogTextureCoordinates[i] = new Vector2(column, row) * TextureStepPerVertex;
            FogAlphas[i] = 1;
            FogVertexColors[i] = Rgba.White;
        }
    }

    private int TopLeftVertexOf(int tileX, int tileY) => 2 * tileY * _columns + 2 * tileX;

    private void FadeDiscoveredTiles(float elapsedTime)
    {
        for (var cell = 0; cell < _area.TilesDiscovered.Length; cell++)
        {
            if (!_area.TilesDiscovered[cell])
            {
                continue;
            }

            var (y, x) = Math.DivRem(cell, _area.Width);
            ref var state = ref FogTileState[(y + Margin) * _tilesAcross + x + Margin];
            if (state != FogTileStateId.Clear)
            {
                var hasFogLeft = FadeTile(cell, TopLeftVertexOf(x + Margin, y + Margin), elapsedTime);
                state = hasFogLeft || BordersOnFog(cell) ? FogTileStateId.BlendingOut : FogTileStateId.Clear;
            }
        }
    }

    // A tile fades its centre and its right and lower edges, each only once the cells that meet there are discovered.
    private bool FadeTile(int cell, int topLeft, float elapsedTime)
    {
        var centre = topLeft + _columns + 1;
        var (right, below) = (IsDiscovered(cell + 1), IsDiscovered(cell + _area.Width));
        var corner = right && below && IsDiscovered(cell + _area.Width + 1);
        return FadeVertex(centre, elapsedTime)
            | (right && FadeVertex(centre + 1, elapsedTime))
            | (below && FadeVertex(centre + _columns, elapsedTime))
            | (corner && FadeVertex(centre + _columns + 1, elapsedTime));
    }

    private bool FadeVertex(int vertex, float elapsedTime)
    {
        var density = FogAlphas[vertex] = Math.Max(FogAlphas[vertex] - elapsedTime, 0);
        FogVertexColors[vertex] = Rgba.White with { A = density };
        return density > 0;
    }

    private bool BordersOnFog(int cell)
    {
        for (var middle = cell - _area.Width; middle <= cell + _area.Width; middle += _area.Width)
        {
            if (!IsDiscovered(middle - 1) || !IsDiscovered(middle) || !IsDiscovered(middle + 1))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsDiscovered(int cell) => (uint)cell < _area.TilesDiscovered.Length && _area.TilesDiscovered[cell];
}
