using System.Numerics;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Game.MapView;

/// <summary>One quad of the map view: a piece, its weapon, a stretch of health bar, a projectile, an outline.</summary>
public sealed class MapobjectPresentator : IMapDrawable
{
    /// <summary>Bottom left, top left, top right and bottom right, in screen pixels of the unscrolled map.</summary>
    public readonly Vector2[] DrawVertexPositions = new Vector2[Renderer.CornersPerQuad];

    /// <summary>The list of the quad tree that holds it.</summary>
    public List<MapobjectPresentator>? DrawLayerRef;

    public Texture? TextureRef;

    /// <summary>The map object or projectile that it pictures. Companions and markers have none.</summary>
    public object? Tag;

    public float Opacity = 1;
    public bool Culled;
    public bool IsHighlighted;
    public Color HighlightedColor;
    public bool FlipY;
    public float TexCoordX, TexCoordY, TexCoordZ = 1, TexCoordW = 1;

    /// <summary>Whether it shows one cell of a tile atlas.</summary>
    public bool IsAtlas;

    /// <summary>A tint. Its alpha is ignored in favour of <see cref="Opacity"/>.</summary>
    public Color Color = Color.FromArgb(255, 255, 255, 255);

    private float _scaleFactorOfCorners;

    /// <summary>Whether the corners are out of date. Changing the quad's shape or place sets it.</summary>
    public bool RenderingHasChanged { get; set; } = true;

    public bool Visible { get; set; }

    public bool FlipX { get; set; }

    public float X { get; set => Reshape(ref field, value); }

    public float Y { get; set => Reshape(ref field, value); }

    public float Width { get; set => Reshape(ref field, value); }

    public float Height { get; set => Reshape(ref field, value); }

    public float RotationAngle { get; set => Reshape(ref field, value); }

    /// <summary>The pivot, as a fraction of the width.</summary>
    public float RotationCenterX { get; set => Reshape(ref field, value); }

    /// <summary>The pivot, as a fraction of the height.</summary>
    public float RotationCenterY { get; set => Reshape(ref field, value); }

    /// <summary>Swells the quad about its centre.</summary>
    public float Scale { get; set => Reshape(ref field, value); } = 1;

    public bool IsDrawn => Visible && !Culled && Opacity > 0;

    /// <summary>A drawable of so many tiles, which turns about its centre. It is not visible yet.</summary>
    public static MapobjectPresentator OfTiles(float width, float height, Texture? texture = null) => new()
    {
        Width = width * AppConstants.GridWidth,
        Height = height * AppConstants.GridHeight,
        RotationCenterX = 0.5f,
        RotationCenterY = 0.5f,
        TextureRef = texture,
    };

    public void SetTextureCoordinates(TextureCoordinate rectangle) =>
        (TexCoordX, TexCoordY, TexCoordZ, TexCoordW) = rectangle;

    /// <summary>Puts it under, or else over, the other drawables of its list.</summary>
    public void MoveInLayer(bool toBottom)
    {
        if (DrawLayerRef is { } list && list.Remove(this))
        {
            list.Insert(toBottom ? 0 : list.Count, this);
        }
    }

    /// <summary>Computes the corners unless they still hold, so that a still frame does no trigonometry.</summary>
    public void RefreshCorners(float scaleFactor)
    {
        if (RenderingHasChanged || scaleFactor != _scaleFactorOfCorners)
        {
            CalculateFinalDrawCoordinates(scaleFactor);
        }
    }

    public void CalculateFinalDrawCoordinates(float totalScaleFActor)
    {
        RenderingHasChanged = false;
        _scaleFactorOfCorners = totalScaleFActor;
        var size = new Vector2(Width, Height);
        var topLeft = new Vector2(X, Y);
        var pivot = topLeft + size * new Vector2(RotationCenterX, RotationCenterY);
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(RotationAngle), pivot);
        ReadOnlySpan<Vector2> corners = [new(-0.5f, 0.5f), new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f)];
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = topLeft + size / 2 + corners[i] * size * Scale;
            DrawVertexPositions[i] = Vector2.Transform(corner, turn) * totalScaleFActor;
        }
    }

    /// <summary>Whether any corner lies on the screen once the map is scrolled. All is in screen pixels.</summary>
    public bool IsInsideScreen(float screenWidth, float screenHeight, float scrollingX, float scrollingY)
    {
        foreach (var corner in DrawVertexPositions)
        {
            var (x, y) = (corner.X + scrollingX, corner.Y + scrollingY);
            if (x >= 0 && x <= screenWidth && y >= 0 && y <= screenHeight)
            {
                return true;
            }
        }

        return false;
    }

    private void Reshape(ref float measure, float value)
    {
        RenderingHasChanged |= measure != value;
        measure = value;
    }
}
