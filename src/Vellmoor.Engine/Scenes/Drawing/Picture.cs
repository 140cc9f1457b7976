/*
 * Draws one tinted quad, textured or a plain sheet. Place turns the centre and scale from the
 * canvas into a rectangle for both Draw and Covers, so the pointer is tested against the very quad
 * that is drawn.
 */
namespace Vellmoor.Engine.Scenes;

/// <summary>A texture at its design size on a canvas. Without one it is a sheet over the whole screen.</summary>
public sealed class Picture(Texture? texture = null) : CanvasGraphic
{
    /// <summary>
    /// Matches, point for point, the order of corners in Draw; changing one alone would turn or
    /// mirror the picture.
    /// </summary>
    private static readonly Vector2[] _corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    private readonly Material _material = new(Shading.AlphaBlended) { MainTexture = texture };

    public bool IsInteractive { get; set; }

    internal bool Covers(Vector2 pixel, Vector2 centre, Vector2 scale)
    {
        var (corner, size) = Place(centre, scale);
        return (pixel - corner) / size is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };
    }

    internal override void Draw(Vector2 centre, Vector2 scale)
    {
        var (corner, size) = Place(centre, scale);
        var (up, right) = (size with { X = 0 }, size with { Y = 0 });
        Renderer.DrawQuads(_material, Color, [corner, corner + up, corner + size, corner + right], _corners);
    }

    protected override void OnDestroy()
    {
        if (_material.MainTexture is { } shown)
        {
            PackagedResources.Unload(shown);
        }
    }

    private (Vector2 Corner, Vector2 Size) Place(Vector2 centre, Vector2 scale)
    {
        if (_material.MainTexture is not { } shown)
        {
            // Centre and scale are ignored here, so moving or scaling the object leaves the sheet
            // as it is.
            return (Vector2.Zero, 2 * Screen.Centre);
        }

        var size = new Vector2(shown.Width, shown.Height) * scale;
        // A 64 by 32 texture at scale 2 about (100, 100) is 128 by 64, with its corner at (36,
        // 68).
        return (centre - size / 2, size);
    }
}
