/*
 * Draws the fog as one mesh whose triangle list is rebuilt each frame. DrawFogofWar first lets the
 * fading change tile states and vertex colours, then TilesInView picks the range of tiles and
 * AppendTile adds the triangles for each one's state. AppendTile also moves the vertices it uses
 * to screen positions; the others keep old positions, which no index refers to.
 */
using System.Numerics;

namespace Vellmoor.Game.MapView;

public sealed partial class FogOfWar
{
    /// <summary>
    /// Neighbouring tiles share their edge vertices, so a tile has three to a side though the mesh
    /// advances by only two per tile.
    /// </summary>
    private const int VerticesPerTileSide = 3;

    private readonly Material FogMaterial = new(Shading.AlphaBlended)
    {
        MainTexture = PackagedResources.LoadTexture("Textures/fog"),
    };

    private readonly Mesh FogMesh = new();

    /// <summary>This frame's triangles. It grows to whatever the screen needs.</summary>
    private int[] FogRenderIndices = [];

    /// <summary>
    /// Entries of FogRenderIndices from this count on are leftovers of earlier frames and must not
    /// be drawn.
    /// </summary>
    private int FogRenderIndexCount;

    // A tile's nine vertices are numbered in reading order, so that 4 is its centre.
    private static ReadOnlySpan<int> CoveredTriangles => [0, 2, 8, 0, 8, 6];

    /// <summary>
    /// Eight triangles meet at the centre, so that the density can differ at each of the nine
    /// vertices. A covered tile makes do with two across its corners.
    /// </summary>
    private static ReadOnlySpan<int> BlendingTriangles =>
        [0, 1, 4, 1, 2, 4, 2, 5, 4, 5, 8, 4, 8, 7, 4, 4, 7, 6, 4, 6, 3, 4, 3, 0];

    /// <summary>Moves the fading on by a frame, and draws the tiles that are on screen.</summary>
    public void DrawFogofWar(int backBufferWidth, int backBufferHeight)
    {
        FadeDiscoveredTiles(Time.Elapsed);

        var scroll = LayerPainter.Scroll;
        var (startX, endX) = TilesInView(scroll.X, _area.X, AppConstants.GridWidth, backBufferWidth, _tilesAcross);
        var (startY, endY) = TilesInView(scroll.Y, _area.Y, AppConstants.GridHeight, backBufferHeight, _tilesDown);
        FogRenderIndexCount = 0;
        for (var y = startY; y < endY; y++)
        {
            for (var x = startX; x < endX; x++)
            {
                AppendTile(x, y, backBufferHeight);
            }
        }

        // Texture coordinates grow by 0.25 a vertex and soon pass 1, so the texture has to repeat,
        // which it does every two tiles.
        FogMaterial.MainTexture?.WrapMode = TextureWrapMode.Repeat;
        FogMesh.Vertices = FogVerticesRenderCopy;
        FogMesh.Colors = FogVertexColors;
        FogMesh.TexCoords = FogTextureCoordinates;
        FogMesh.Triangles = FogRenderIndices.AsMemory(0, FogRenderIndexCount);
        Renderer.DrawMesh(FogMaterial, FogMesh);
    }

    private static (int Start, int End) TilesInView(
        float scroll, int areaStart, int tileSize, int screenSize, int tileCount)
    {
        var tileOnScreen = tileSize * Application.Current.ScaleFactor;
        // Fog tiles count from the margin's outer edge. With tiles of 72 screen pixels, an area
        // starting at 0 and a scroll of -720, the start is 10 + 5 = 15.
        var start = Math.Max((int)(-scroll / tileOnScreen - (areaStart - Margin)), 0);
        // The end is exclusive. The 2 makes up for the rounding down and for tiles cut by the
        // screen's edges: 1000 pixels at 72 a tile give 13 + 2.
        return (start, Math.Min(tileCount, start + (int)(screenSize / tileOnScreen) + 2));
    }

    private void AppendTile(int x, int y, int screenHeight)
    {
        var triangles = FogTileState[y * _tilesAcross + x] switch
        {
            FogTileStateId.Covered => CoveredTriangles,
            FogTileStateId.BlendingOut => BlendingTriangles,
            _ => [],
        };
        if (FogRenderIndexCount + triangles.Length > FogRenderIndices.Length)
        {
            // Room for twice the need keeps later tiles from resizing again; the first covered
            // tile makes an array of 12.
            Array.Resize(ref FogRenderIndices, 2 * (FogRenderIndexCount + triangles.Length));
        }

        var (scale, scroll, topLeft) = (Application.Current.ScaleFactor, LayerPainter.Scroll, TopLeftVertexOf(x, y));
        foreach (var corner in triangles)
        {
            // Corner 5 is row 1, column 2 of the tile, and so topLeft + _columns + 2.
            var vertex = topLeft + corner / VerticesPerTileSide * _columns + corner % VerticesPerTileSide;
            var onScreen = FogVertices[vertex] * scale + scroll;
            // The y is turned over because map positions run downwards and the mesh's run upwards.
            FogVerticesRenderCopy[vertex] = new Vector3(onScreen.X, screenHeight - onScreen.Y, 0);
            FogRenderIndices[FogRenderIndexCount++] = vertex;
        }
    }
}
